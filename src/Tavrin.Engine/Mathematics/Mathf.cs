namespace Tavrin.Engine;

/// <summary>Number helpers in the forms that game code uses.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>a + b, held at int.MinValue or int.MaxValue instead of wrapping round.</summary>
    public static int AddSaturating(int a, int b) => ClampToInt((long)a + b);

    /// <summary>The nearest int to <paramref name="value"/>.</summary>
    public static int ClampToInt(long value) => value < int.MinValue ? int.MinValue : value > int.MaxValue ? int.MaxValue : (int)value;

    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }
        return current + (MathF.Sign(target - current) * maxDelta);
    }

    /// <summary>True when the two floats are equal within a tolerance that suits world units.</summary>
    public static bool Approximately(float x, float y) =>
        MathF.Abs(y - x) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(x), MathF.Abs(y)), 1e-6f);
}
