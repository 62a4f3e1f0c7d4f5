namespace Tavrin.Autoplay;

/// <summary>
/// Works a screen's buttons by the keys, as a keyboard player does: looks where the focus
/// ring is and where the wanted button is, presses the arrow towards it, and Return once
/// the ring is on it.
/// </summary>
public static class MenuKeys
{
    /// <summary>The shown, pressable button of that name inside <paramref name="panel"/> (or anywhere), or null.</summary>
    public static Selectable? Button(string name, GameObject? panel = null)
    {
        if (panel == null)
        {
            return GameObject.Find(name)?.GetComponent<Selectable>() is { interactable: true } found ? found : null;
        }
        foreach (Selectable s in panel.GetComponentsInChildren<Selectable>())
        {
            if (s.gameObject.name == name && s.interactable && s.gameObject.activeInHierarchy)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>Whether the scene object of that name is shown.</summary>
    public static bool Shown(string name) => GameObject.Find(name) is { activeInHierarchy: true };

    /// <summary>One key towards pressing <paramref name="target"/>: an arrow, or Return once it has the focus. False when there is nothing to press.</summary>
    public static bool Toward(InputState input, Selectable? target)
    {
        if (target == null)
        {
            return false;
        }
        Selectable? focused = GameHost.Current.Ui.Focus.current;
        if (ReferenceEquals(focused, target))
        {
            input.TapKey(KeyCode.Return);
            return true;
        }
        if (focused?.GetComponent<RectTransform>() is not RectTransform from || target.GetComponent<RectTransform>() is not RectTransform to)
        {
            // No ring yet: the first arrow shows it.
            input.TapKey(KeyCode.DownArrow);
            return true;
        }
        Vector2 a = from.canvasRect.center, b = to.canvasRect.center;
        float dx = b.X - a.X, dy = b.Y - a.Y;
        // Up or down first when the button is in another row, as the rows are what the arrows follow best.
        KeyCode key = MathF.Abs(dy) > (from.canvasRect.height / 2f)
            ? (dy > 0 ? KeyCode.UpArrow : KeyCode.DownArrow)
            : (dx > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow);
        input.TapKey(key);
        return true;
    }
}
