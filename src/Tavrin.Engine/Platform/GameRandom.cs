namespace Tavrin.Engine;

/// <summary>The current host's uniform generator.</summary>
public static class GameRandom
{
    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => GameHost.Current.Random.Range(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => GameHost.Current.Random.Range(min, max);

    public static float value => GameHost.Current.Random.value;
}
