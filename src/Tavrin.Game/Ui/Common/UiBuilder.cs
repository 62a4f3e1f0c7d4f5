namespace Tavrin.Game;

/// <summary>
/// Lays out interface elements in canvas units (720 × 1280, origin lower left). Each
/// element is placed by its centre at a fixed point of the canvas unless stretched.
/// </summary>
public static class UiBuilder
{
    public static readonly Color SkyColor = Color.FromBytes(11, 14, 42);
    public static readonly Color Heading = Color.FromBytes(255, 209, 102);
    public static readonly Color DarkInk = Color.FromBytes(27, 31, 74);

    /// <summary>The thin gold rim of panels.</summary>
    public static readonly Color Rim = Color.FromBytes(232, 194, 90);

    /// <summary>The scene's camera, clearing to the night colour.</summary>
    public static Camera SceneCamera()
    {
        var go = new GameObject(WorldSceneParts.CameraName) { tag = Camera.MainCameraTag };
        Camera camera = go.AddComponent<Camera>();
        camera.backgroundColor = SkyColor;
        return camera;
    }

    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>An empty element centred at <paramref name="centre"/>.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero);
        rect.anchoredPosition = centre;
        rect.sizeDelta = size;
        return go;
    }

    /// <summary>An empty element over the whole of its parent.</summary>
    public static GameObject Stretched(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Picture(GameObject parent, string name, string spriteKey, Vector2 centre, Vector2 size)
    {
        Image image = Element(parent, name, centre, size).AddComponent<Image>();
        image.sprite = Sprite.Get(spriteKey);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A picture over the whole parent; a null key draws a plain rectangle of the colour.</summary>
    public static Image Backdrop(GameObject parent, string name, string? spriteKey, Color color, bool catchesPointers = false)
    {
        Image image = Stretched(parent, name).AddComponent<Image>();
        image.sprite = spriteKey == null ? null : Sprite.Get(spriteKey);
        image.color = color;
        image.raycastTarget = catchesPointers;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 centre, Vector2 size, float fontSize, Color color, FontRole font = FontRole.Default)
    {
        Text label = Element(parent, name, centre, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.fontRole = font;
        return label;
    }

    /// <summary>A button with its picture; an icon and a label are optional and sit on it.</summary>
    public static Button Button(GameObject parent, string name, string spriteKey, Vector2 centre, Vector2 size, Action onClick)
    {
        GameObject go = Element(parent, name, centre, size);
        go.AddComponent<Image>().sprite = Sprite.Get(spriteKey);
        Button button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    public static Image Icon(Button button, string spriteKey, Vector2 offset, float size)
    {
        RectTransform host = button.gameObject.GetComponent<RectTransform>()!;
        Vector2 centre = (host.sizeDelta / 2f) + offset;
        return Picture(button.gameObject, "Icon", spriteKey, centre, new Vector2(size, size));
    }

    public static Text Caption(Button button, string text, float fontSize, Color color, FontRole font, Vector2 offset)
    {
        RectTransform host = button.gameObject.GetComponent<RectTransform>()!;
        return Label(button.gameObject, "Label", text, (host.sizeDelta / 2f) + offset, host.sizeDelta, fontSize, color, font);
    }

    /// <summary>
    /// A caption in a box narrower than its button (beside an icon or a price): its size
    /// shrinks so the longest line stays whole in that width.
    /// </summary>
    public static Text Caption(Button button, string text, float fontSize, Color color, Vector2 offset, Vector2 size)
    {
        Text label = Caption(button, text, LabelFit.Size(text, size.X, fontSize), color, FontRole.Default, offset);
        label.rectTransform.sizeDelta = size;
        return label;
    }
}
