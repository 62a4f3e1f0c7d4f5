namespace Tavrin.Engine;

/// <summary>Queries of the current host's trigger world.</summary>
public static class Physics2D
{
    public const float Gravity = -9.81f;

    /// <summary>
    /// The nearest hit among enabled colliders on active objects in the mask. A collider that
    /// contains the origin is hit at distance 0. The direction need not be normalised.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = LayerMask.Everything) =>
        GameHost.Current.Physics.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit2D Raycast(Vector3 origin, Vector2 direction, float distance, int layerMask = LayerMask.Everything) =>
        GameHost.Current.Physics.Raycast(new Vector2(origin.X, origin.Y), direction, distance, layerMask);

    /// <summary>The first enabled collider in the mask that contains the point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything) =>
        GameHost.Current.Physics.OverlapPoint(point, layerMask);
}
