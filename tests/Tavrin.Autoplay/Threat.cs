namespace Tavrin.Autoplay;

/// <summary>A deadly thing in view: where it is, how big, and how it moved since the last frame (units per second).</summary>
public readonly record struct Threat(GameObject Object, int Layer, Vector2 Centre, Vector2 HalfSize, Vector2 Velocity)
{
    /// <summary>Where it will be after <paramref name="seconds"/>, if it keeps its course.</summary>
    public Vector2 At(float seconds) => Centre + (Velocity * seconds);

    public bool IsEnemy => Layer == GameLayers.DeadlyEnemy || Layer == GameLayers.DeadlyBoss;
}
