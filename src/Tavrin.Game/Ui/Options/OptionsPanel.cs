namespace Tavrin.Game;

/// <summary>
/// The options panel that a screen shows over itself: a dimmed screen that catches every
/// pointer, a rounded dark panel with a gold rim, a heading with its icon, and rows stacked
/// from the top. The panel grows downwards with each row, so a screen adds what it needs
/// (a button, a pair of switches, …) with <see cref="AddButton"/> or <see cref="AddRow"/>.
/// Its texts follow the font rule each time the panel is shown; while shown it holds the
/// keyboard focus, so the arrows and Z reach only its rows. The panel starts hidden.
/// </summary>
public sealed class OptionsPanel
{
    public const float Width = 580f;
    public const float Top = 1040f;
    public const float HeadingHeight = 150f;
    public const float RowHeight = 120f;
    public const float RowGap = 16f;
    public const float Padding = 44f;
    public const float ButtonHeight = 104f;
    public const float HeadingSize = 52f;
    public const float HeadingSizeBesideClose = 44f;

    private readonly List<RectTransform> frames = [];
    private float used;

    private OptionsPanel(GameObject root, RectTransform body)
    {
        Root = root;
        Body = body;
    }

    /// <summary>The panel object, shown and hidden as a whole.</summary>
    public GameObject Root { get; }

    /// <summary>The rounded panel the rows stand in; its top stays put as it grows.</summary>
    public RectTransform Body { get; }

    public Text Heading { get; private set; } = null!;

    /// <summary>The panel's texts; the font rule reaches every text added here, rows added later included.</summary>
    public List<Text> Texts { get; } = [];

    /// <summary>Lays a hidden panel named <paramref name="name"/> over <paramref name="canvas"/>.</summary>
    public static OptionsPanel Build(GameObject canvas, string name, string heading, string headingIcon)
    {
        GameObject root = UiBuilder.Stretched(canvas, name);
        UiBuilder.Backdrop(root, "Dim", UiArt.White, Color.black.WithAlpha(0.6f), catchesPointers: true);
        // The panel picture is glassy; laid twice, what is behind no longer shows through.
        Image backing = UiBuilder.Picture(root, "PanelBacking", UiArt.Panel, new Vector2(360f, Top), new Vector2(Width, HeadingHeight));
        Image body = UiBuilder.Picture(root, "Panel", UiArt.Panel, new Vector2(360f, Top), new Vector2(Width, HeadingHeight));
        var panel = new OptionsPanel(root, body.rectTransform);
        panel.frames.Add(backing.rectTransform);
        panel.frames.Add(body.rectTransform);
        foreach (RectTransform frame in panel.frames)
        {
            frame.pivot = new Vector2(0.5f, 1f);
            frame.anchoredPosition = new Vector2(360f, Top);
        }
        panel.used = HeadingHeight;
        panel.Resize();

        Vector2 inside = new(Width - (2f * Padding), 80f);
        GameObject title = panel.Element("Heading", inside, new Vector2(0f, -76f));
        UiBuilder.Picture(title, "Icon", headingIcon, new Vector2(40f, 40f), new Vector2(64f, 64f)).color = UiBuilder.Heading;
        panel.Heading = UiBuilder.Label(title, "Text", heading, inside / 2f, new Vector2(inside.X - 160f, inside.Y), HeadingSize, UiBuilder.Heading);
        panel.FitHeading(HeadingSize);
        panel.Texts.Add(panel.Heading);

        // Keys reach only the panel's rows while it shows, also over a stage whose world has the keys.
        root.GetComponent<RectTransform>()!.trapsFocus = true;
        FontCtrl fonts = root.AddComponent<FontCtrl>();
        fonts.texts = panel.Texts;
        root.SetActive(false);
        return panel;
    }

    /// <summary>A new row of the given height under the rows so far, as wide as the panel's inside.</summary>
    public GameObject AddRow(string name, float height = RowHeight)
    {
        GameObject row = Element(name, new Vector2(Width - (2f * Padding), height), new Vector2(0f, -used - (height / 2f)));
        used += height + RowGap;
        Resize();
        return row;
    }

    /// <summary>A row holding one pill button with an icon and a label.</summary>
    public Button AddButton(string name, string pill, string icon, string label, Action onClick)
    {
        GameObject row = AddRow(name + "Row");
        Vector2 size = new(InsideWidth, ButtonHeight);
        return Pill(row, name, pill, icon, label, RowCentre(size.X / 2f), size, onClick);
    }

    /// <summary>A row holding two pill buttons side by side, each with its icon over a short label.</summary>
    public (Button Left, Button Right) AddPair(string name, PillButton left, PillButton right)
    {
        GameObject row = AddRow(name + "Row");
        float width = (InsideWidth - RowGap) / 2f;
        Vector2 size = new(width, ButtonHeight);
        Button a = StackedPill(row, left, RowCentre(width / 2f), size);
        Button b = StackedPill(row, right, RowCentre(InsideWidth - (width / 2f)), size);
        return (a, b);
    }

    /// <summary>A row of plain text (a question, a few lines of help), white and centred.</summary>
    public Text AddText(string name, string text, float height, float fontSize = 38f)
    {
        GameObject row = AddRow(name + "Row", height);
        Text label = UiBuilder.Label(row, name, text, new Vector2(InsideWidth / 2f, height / 2f), new Vector2(InsideWidth, height), fontSize, Color.white);
        Texts.Add(label);
        return label;
    }

    /// <summary>A round close button at the heading's right end.</summary>
    public Button AddCloseButton(Action onClick)
    {
        var go = new GameObject("CloseButton");
        go.transform.SetParent(Body.transform, false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(1f, 1f));
        rect.anchoredPosition = new Vector2(-Padding - 30f, -76f);
        rect.sizeDelta = new Vector2(88f, 88f);
        go.AddComponent<Image>().sprite = Sprite.Get(UiArt.GreyRoundButton);
        Button close = go.AddComponent<Button>();
        close.onClick.AddListener(onClick);
        UiBuilder.Icon(close, "ui/icon/close", Vector2.Zero, 48f);
        // The heading keeps clear of the button: a little smaller, and narrower on both sides
        // (it stays centred) by what keeps its right end off the button.
        RectTransform heading = Heading.rectTransform;
        heading.sizeDelta = new Vector2(heading.sizeDelta.X - 40f, heading.sizeDelta.Y);
        FitHeading(HeadingSizeBesideClose);
        return close;
    }

    private float InsideWidth => Width - (2f * Padding);

    // A heading is one line: a long word ("チュートリアル", "Управление") shrinks rather than break.
    private void FitHeading(float size) =>
        Heading.fontSize = LabelFit.Size(Heading.text, Heading.rectTransform.sizeDelta.X, size);

    // A button's centre in its row: x from the row's left, vertically in the row's middle.
    private static Vector2 RowCentre(float x) => new(x, RowHeight / 2f);

    // Half a row is too narrow for an icon beside a word of every language: the icon stands over it.
    private Button StackedPill(GameObject row, PillButton pill, Vector2 centre, Vector2 size)
    {
        Button button = UiBuilder.Button(row, pill.Name, pill.Sprite, centre, size, pill.OnClick);
        Color ink = pill.Sprite == UiArt.GoldButton ? UiBuilder.DarkInk : Color.white;
        UiBuilder.Icon(button, pill.Icon, new Vector2(0f, 23f), 44f).color = ink;
        Text text = UiBuilder.Caption(button, pill.Label, 30f, ink, FontRole.Default, new Vector2(0f, -21f));
        text.rectTransform.sizeDelta = new Vector2(size.X - 24f, 44f);
        Texts.Add(text);
        return button;
    }

    private Button Pill(GameObject row, string name, string pill, string icon, string label, Vector2 centre, Vector2 size, Action onClick)
    {
        Button button = UiBuilder.Button(row, name, pill, centre, size, onClick);
        Color ink = pill == UiArt.GoldButton ? UiBuilder.DarkInk : Color.white;
        UiBuilder.Icon(button, icon, new Vector2((-size.X / 2f) + 56f, 0f), 56f).color = ink;
        Text text = UiBuilder.Caption(button, label, 40f, ink, FontRole.Default, new Vector2(34f, 0f));
        text.rectTransform.sizeDelta = new Vector2(size.X - 130f, size.Y);
        Texts.Add(text);
        return button;
    }

    /// <summary>A child element of the panel placed from its top centre.</summary>
    private GameObject Element(string name, Vector2 size, Vector2 fromTop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Body.transform, false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.anchoredPosition = fromTop;
        rect.sizeDelta = size;
        return go;
    }

    private void Resize()
    {
        foreach (RectTransform frame in frames)
        {
            frame.sizeDelta = new Vector2(Width, used + Padding - RowGap);
        }
    }
}
