namespace Tavrin.Engine;

/// <summary>
/// Where an arrow sends the UI focus. A widget lies in the arrow's direction when its centre
/// is past the focused widget's edge on that side (so a neighbour in the same row is never
/// "up" or "down" of it, however slightly the row is uneven). Among those, the lowest score
/// wins: the distance between the centres along the arrow plus twice their offset across
/// it, so the widget straight ahead beats a nearer one off to the side. Ties go to the
/// earlier widget in drawing order. All rectangles are in canvas units (y up).
/// </summary>
internal static class FocusNavigation
{
    public const float AcrossWeight = 2f;

    /// <summary>False when <paramref name="to"/> is not in the arrow's direction from <paramref name="from"/>.</summary>
    public static bool TryScore(Rect from, Rect to, KeyCode arrow, out float score)
    {
        Vector2 a = from.center;
        Vector2 b = to.center;
        float along;
        float across;
        bool beyond;
        switch (arrow)
        {
            case KeyCode.UpArrow:
                beyond = b.Y > from.yMax;
                along = b.Y - a.Y;
                across = b.X - a.X;
                break;
            case KeyCode.DownArrow:
                beyond = b.Y < from.yMin;
                along = a.Y - b.Y;
                across = b.X - a.X;
                break;
            case KeyCode.RightArrow:
                beyond = b.X > from.xMax;
                along = b.X - a.X;
                across = b.Y - a.Y;
                break;
            case KeyCode.LeftArrow:
                beyond = b.X < from.xMin;
                along = a.X - b.X;
                across = b.Y - a.Y;
                break;
            default:
                score = 0f;
                return false;
        }
        score = along + (AcrossWeight * MathF.Abs(across));
        return beyond;
    }

    /// <summary>The index of the best widget in the arrow's direction, or -1 when there is none.</summary>
    public static int Pick(Rect from, List<Selectable> candidates, Selectable? exclude, KeyCode arrow)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            Selectable c = candidates[i];
            if (c == exclude || !TryScore(from, UiFocus.RectOf(c), arrow, out float score) || score >= bestScore)
            {
                continue;
            }
            best = i;
            bestScore = score;
        }
        return best;
    }
}
