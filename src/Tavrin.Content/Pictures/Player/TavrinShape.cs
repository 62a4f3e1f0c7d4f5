namespace Tavrin.Content;

/// <summary>
/// Tavrin's proportions, shared by its pictures and its rig: a chubby five-pointed star
/// whose top point belongs to the body and whose other four points are the arms and feet.
/// Pixels at 100 per world unit; angles in degrees, anticlockwise from the right.
/// </summary>
internal static class TavrinShape
{
    public const float Outer = 52f;
    public const float Inner = 27f;

    /// <summary>The star's centre sits this far below the cell's centre, so the feet reach the floor.</summary>
    public const float Drop = 17f;

    public const float UpperArmAngle = 18f;
    public const float LowerFootAngle = -54f;

    /// <summary>Limb length from its base (between two inner corners) to its tip.</summary>
    public static float LimbLength => Outer - (Inner * MathF.Cos(36f * MathF.PI / 180f));

    /// <summary>Distance from the centre to the middle of a limb's base.</summary>
    public static float LimbBase => Inner * MathF.Cos(36f * MathF.PI / 180f);

    public static float LimbWidth => 2f * Inner * MathF.Sin(36f * MathF.PI / 180f);

    public const int AccessorySize = 190;
}
