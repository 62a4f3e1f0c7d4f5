namespace Tavrin.Game;

/// <summary>
/// A sideways crystal flight moves only while the direction probe (0.64 to 1.38 ahead)
/// finds something, so from every point between two cells it must reach a marker: that
/// takes markers of at least 0.54 (a gap of at most 0.74 between them). Narrower markers
/// are widened once the stage is laid, before the first flight; the down probe still
/// misses the marker of the player's own cell up to a size of 0.72.
/// </summary>
public static class MarkerReach
{
    public const float MinSize = 0.6f;

    public static void Widen()
    {
        Widen(GameObject.Find(WorldNames.NoneTilesAndFloor));
        Widen(GameObject.Find(WorldNames.CompleteBlackHoleTileMap));
    }

    private static void Widen(GameObject? holder)
    {
        if (holder == null)
        {
            return;
        }
        foreach (BoxCollider2D box in holder.GetComponentsInChildren<BoxCollider2D>(includeInactive: true))
        {
            if (box.gameObject.layer == GameLayers.NoneTile && (box.size.X < MinSize || box.size.Y < MinSize))
            {
                box.size = new Vector2(MathF.Max(box.size.X, MinSize), MathF.Max(box.size.Y, MinSize));
            }
        }
    }
}
