namespace Tavrin.Engine.Tests.UI;

/// <summary>Interface elements laid out by hand for the UI tests.</summary>
internal static class UiElements
{
    /// <summary>An element centred at <paramref name="centre"/> (canvas units) under a parent.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        GameObject go = new(name);
        go.transform.SetParent(parent, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetAnchors(Vector2.Zero);
        rt.anchoredPosition = centre;
        rt.sizeDelta = size;
        return go;
    }
}
