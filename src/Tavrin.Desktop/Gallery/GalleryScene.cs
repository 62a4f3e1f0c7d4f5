/*
 * Builds the gallery from code when the host loads its scene: a camera with its controller, three
 * page roots and a fixed header. The page builders lay their content out from Top downwards, with
 * y as the running cursor, and hand back the final y as the page's bottom, which later limits
 * scrolling. The pages occupy the same space, so they rely on GalleryCtrl to leave just one
 * active. Label parents its text to the page root, so text appears and disappears with its page;
 * the header has its own canvas and stays.
 */
using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop;

/// <summary>
/// A scene for reviewing the art: every atlas sprite by name, every rig playing each of its
/// animations, and every language's sample text in its font. Left and Right change the
/// page; Up and Down (or a drag) scroll; Z and X jump a screen.
/// </summary>
internal static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// World units from the view's centre to its upper edge. It sets the camera's size and also
    /// GalleryCtrl's scroll limits, jumps and drag scale, so these stay in step.
    /// </summary>
    public const float ViewHalfHeight = 6.4f;
    public const float ViewWidth = 7.2f;
    /// <summary>
    /// Three columns of this width fill ViewWidth exactly: 3 × 2.4 = 7.2.
    /// </summary>
    private const float CellWidth = 2.4f;
    private const float CellHeight = 2.3f;
    private const float Top = 4.7f;

    /// <summary>Canvas units from the top that the header keeps for itself: the bar and its margins.</summary>
    public const float HeaderHeight = 120f;

    public static readonly Color Background = Color.FromBytes(18, 20, 44);

    private const float BackingOverhang = 8f;

    /// <summary>Adds the gallery to the host's scene list (after the game's scenes) and answers its position.</summary>
    public static int Register(GameHost host, IReadOnlyCollection<string> spriteKeys) =>
        host.Scenes.Register(Name, () => Build(host, spriteKeys));

    private static void Build(GameHost host, IReadOnlyCollection<string> spriteKeys)
    {
        GameObject cameraObject = new("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = ViewHalfHeight;
        camera.backgroundColor = Background;
        GalleryCtrl ctrl = cameraObject.AddComponent<GalleryCtrl>();
        // Arguments are evaluated from left to right, so SpritesPage has set spritesBottom by the
        // time it is passed as the last one. The order in which pages are added is their order on
        // screen.
        ctrl.Pages.Add(new GalleryPage("Sprites", SpritesPage(spriteKeys, out float spritesBottom), spritesBottom));
        ctrl.Pages.Add(new GalleryPage("Rigs", RigsPage(host, out float rigsBottom), rigsBottom));
        ctrl.Pages.Add(new GalleryPage("Texts", TextsPage(out float textsBottom), textsBottom));
        // The title must be in place before the controller's Start, whose first Show writes the
        // page name into it.
        ctrl.Title = Header();
    }

    private static GameObject SpritesPage(IReadOnlyCollection<string> keys, out float bottom)
    {
        GameObject page = new("SpritesPage");
        List<string> sorted = [.. keys];
        // Sorting brings keys with the same folder together, which the heading logic below needs:
        // it compares a key only with the group before it.
        sorted.Sort(StringComparer.Ordinal);
        float y = Top;
        int column = 0;
        string? group = null;
        foreach (string key in sorted)
        {
            // The group is the text before the first slash, so "ui/white" belongs to "ui"; a key
            // without a slash is its own group.
            string prefix = key.Contains('/', StringComparison.Ordinal) ? key[..key.IndexOf('/', StringComparison.Ordinal)] : key;
            if (prefix != group)
            {
                // A new group starts on a fresh row. If the last row was full, y has already moved
                // below it and column is 0, so nothing is added twice.
                if (column != 0)
                {
                    y -= CellHeight;
                    column = 0;
                }
                if (group != null)
                {
                    y -= 0.35f;
                }
                group = prefix;
                Label(page, prefix + "/", new Vector3(-3.4f, y, 0f), 34f, Color.FromBytes(255, 209, 102), TextAnchor.MiddleLeft);
                y -= 0.7f;
            }
            // The columns are centred at -2.4, 0 and 2.4. Here y is the row's upper edge, so the
            // cell's centre lies half a cell lower.
            float x = -CellWidth + (column * CellWidth);
            Cell(page, key, new Vector3(x, y - (CellHeight / 2f), 0f));
            column++;
            if (column == 3)
            {
                column = 0;
                y -= CellHeight;
            }
        }
        // A partly filled row has not been taken off y yet. With one group of four keys, y goes
        // from 4.7 to 4.0 under the heading and 1.7 after the full row, and the fourth key's row
        // makes the bottom -0.6.
        bottom = y - (column != 0 ? CellHeight : 0f);
        return page;
    }

    private static void Cell(GameObject page, string key, Vector3 centre)
    {
        GameObject back = new("Cell " + key);
        back.transform.SetParent(page.transform, false);
        back.transform.localPosition = centre + new Vector3(0f, 0.1f, 0f);
        SpriteRenderer panel = back.AddComponent<SpriteRenderer>();
        panel.sprite = Sprite.Get("ui/white");
        // Slightly smaller than the cell, which leaves a gap of 0.12 between neighbouring panels.
        panel.size = new Vector2(CellWidth - 0.12f, CellHeight - 0.12f);
        panel.color = new Color(1f, 1f, 1f, 0.05f);
        panel.sortingLayerName = SortingLayers.Background;

        Sprite sprite = Sprite.Get(key);
        Vector2 size = sprite.size;
        // Fits the sprite into 2.0 by 1.6 units with its proportions kept, and never enlarges it.
        // A 4 by 2 sprite gets min(1, 0.5, 0.8) = 0.5 and is drawn 2 by 1.
        float fit = MathF.Min(1f, MathF.Min((CellWidth - 0.4f) / size.X, 1.6f / size.Y));
        Vector2 drawn = size * fit;
        GameObject picture = new(key);
        picture.transform.SetParent(page.transform, false);
        // Centre the picture in its cell whatever its pivot.
        Vector2 shift = (sprite.pivot - new Vector2(0.5f, 0.5f)) * drawn;
        // The transform places the pivot, not the middle: for a pivot at the bottom centre and a
        // drawn height of 1.6, shift.Y is -0.8. The extra 0.25 lifts the picture clear of the
        // key's label.
        picture.transform.localPosition = centre + new Vector3(shift.X, 0.25f + shift.Y, 0f);
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.size = drawn;

        Label(page, key, centre + new Vector3(0f, -0.85f, 0f), 17f, Color.FromBytes(200, 206, 230), TextAnchor.MiddleCenter);
    }

    private static GameObject RigsPage(GameHost host, out float bottom)
    {
        GameObject page = new("RigsPage");
        List<string> rigs = [.. host.Rigs.Keys];
        rigs.Sort(StringComparer.Ordinal);
        float y = Top;
        // With no rigs the bottom stays at Top, so the page does not scroll.
        if (rigs.Count == 0)
        {
            Label(page, "No rigs yet", new Vector3(0f, y - 1f, 0f), 30f, Color.white, TextAnchor.MiddleCenter);
        }
        foreach (string key in rigs)
        {
            Label(page, key, new Vector3(-3.4f, y, 0f), 34f, Color.FromBytes(255, 209, 102), TextAnchor.MiddleLeft);
            y -= 0.7f;
            List<string> animations = [.. host.Rigs.Get(key).AnimationNames];
            animations.Sort(StringComparer.Ordinal);
            if (animations.Count == 0)
            {
                // An empty name stands for the set-up pose: the rig still gets one cell, but no
                // animation is assigned.
                animations.Add("");
            }
            int column = 0;
            foreach (string animation in animations)
            {
                Vector3 centre = new(-CellWidth + (column * CellWidth), y - (CellHeight / 2f), 0f);
                GameObject figure = new($"{key} {animation}");
                figure.transform.SetParent(page.transform, false);
                figure.transform.localPosition = centre + new Vector3(0f, 0.1f, 0f);
                SkeletonAnimation skeleton = figure.AddComponent<SkeletonAnimation>();
                skeleton.rigKey = key;
                // Measured after the rig is chosen but before an animation is named, so the rig's
                // cells are all scaled from the same pose.
                FitInCell(figure, skeleton.skeleton, centre);
                if (animation.Length > 0)
                {
                    skeleton.AnimationName = animation;
                }
                Label(page, animation.Length > 0 ? animation : "(set-up pose)", centre + new Vector3(0f, -0.95f, 0f), 18f, Color.FromBytes(200, 206, 230), TextAnchor.MiddleCenter);
                column++;
                if (column == 3)
                {
                    column = 0;
                    y -= CellHeight;
                }
            }
            // Closes a partly filled row, then leaves half a unit before the next rig's heading.
            y -= (column != 0 ? CellHeight : 0f) + 0.5f;
        }
        bottom = y;
        return page;
    }

    /// <summary>A figure larger than a cell (the boss) is drawn smaller, its set-up pose centred in the cell.</summary>
    private static void FitInCell(GameObject figure, Skeleton skeleton, Vector3 centre)
    {
        // Starts as an inside-out box, so the first corner measured replaces both limits.
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (SkeletonPart part in skeleton.Parts)
        {
            if (part.Picture == null)
            {
                continue;
            }
            Vector2 half = Sprite.Get(part.Picture).size / 2f;
            // A part may be turned by its World matrix, so all four corners are needed to find its
            // true bounds. They are taken around the part's origin, with the picture centred
            // there.
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(-half.X, -half.Y), new(half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y)])
            {
                Vector2 at = Vector2.Transform(corner, part.World);
                low = Vector2.Min(low, at);
                high = Vector2.Max(high, at);
            }
        }
        Vector2 extent = high - low;
        float scale = MathF.Min((CellWidth - 0.2f) / extent.X, (CellHeight - 0.5f) / extent.Y);
        // Figures that already fit keep their size and position. The negated test also returns
        // when scale is NaN, which "scale >= 1" would let through.
        if (!(scale < 1f))
        {
            return;
        }
        // Scaling happens about the figure's origin, so the middle of its bounds shrinks with it
        // and is then subtracted. Bounds from (-2.2, 0) to (2.2, 3) give a scale of 0.5 and a
        // middle of (0, 0.75), so the figure is moved by (0, -0.5).
        Vector2 middle = (low + high) / 2f * scale;
        figure.transform.localScale = new Vector3(scale, scale, 1f);
        figure.transform.localPosition = centre + new Vector3(-middle.X, 0.25f - middle.Y, 0f);
    }

    private static GameObject TextsPage(out float bottom)
    {
        GameObject page = new("TextsPage");
        float y = Top;
        foreach (LANGUAGE language in Enum.GetValues<LANGUAGE>())
        {
            TextTable? table = TextTables.Of(language);
            string tag = LanguageTags.Of(language);
            FontRole role = FontRule.For(language, FontRole.Default, FontRole.English, FontRole.Thai);
            string name = table?.LanguageName ?? language.ToString();
            Label(page, $"{name}  ({tag}, {role})", new Vector3(-3.4f, y, 0f), 30f, Color.FromBytes(255, 209, 102), TextAnchor.UpperLeft, role, tag);
            y -= 0.5f;
            // A language without a table still gets an entry, with its enum name as heading and a
            // built-in sentence as sample.
            string sample = table == null
                ? Samples.For(language)
                : $"{table.UpgradeBoxsizeInfoUPText}\n{table.SkinchangeSceneRandomGiftLanguage}";
            Label(page, sample, new Vector3(-3.4f, y, 0f), 26f, Color.white, TextAnchor.UpperLeft, role, tag);
            int lines = 1 + sample.Count(c => c == '\n');
            // Advances by the explicit line breaks in the sample: one line takes 0.8 units, two
            // take 1.2.
            y -= (lines * 0.4f) + 0.4f;
        }
        bottom = y;
        return page;
    }

    private static GameObject Label(GameObject page, string text, Vector3 position, float size, Color color, TextAnchor anchor,
        FontRole role = FontRole.Default, string? language = null)
    {
        GameObject go = new("Label " + text);
        go.transform.SetParent(page.transform, false);
        go.transform.localPosition = position;
        WorldText label = go.AddComponent<WorldText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = anchor;
        label.fontRole = role;
        label.sortingLayerName = SortingLayers.Front;
        // Only the language samples and their headings pass a tag; other labels go without the
        // component.
        if (language != null)
        {
            go.AddComponent<TextLanguage>().Tag = language;
        }
        return go;
    }

    private static Text Header()
    {
        GameObject canvasObject = new("GalleryCanvas");
        canvasObject.AddComponent<Canvas>().sortingOrder = 10;

        // The bar's panel is see-through, so an opaque strip of the page colour behind it
        // hides what scrolls up under the header.
        GameObject backing = new("Backing");
        backing.transform.SetParent(canvasObject.transform, false);
        Image strip = backing.AddComponent<Image>();
        strip.sprite = Sprite.Get("ui/white");
        strip.color = Background;
        strip.raycastTarget = false;
        RectTransform b = strip.rectTransform;
        b.anchorMin = new Vector2(0f, 1f);
        b.anchorMax = new Vector2(1f, 1f);
        b.pivot = new Vector2(0.5f, 1f);
        // Past the view's edges, where the picture's soft rim is out of sight.
        b.sizeDelta = new Vector2(2f * BackingOverhang, HeaderHeight + BackingOverhang);
        // Raised by the overhang with its pivot at the top, the 128-unit strip ends exactly 120
        // below the canvas's upper edge, which is HeaderHeight.
        b.anchoredPosition = new Vector2(0f, BackingOverhang);

        GameObject bar = new("Bar");
        bar.transform.SetParent(canvasObject.transform, false);
        Image image = bar.AddComponent<Image>();
        image.sprite = Sprite.Get("ui/panel");
        RectTransform r = image.rectTransform;
        r.anchorMin = new Vector2(0f, 1f);
        r.anchorMax = new Vector2(1f, 1f);
        r.pivot = new Vector2(0.5f, 1f);
        // Stretched anchors make the width relative: 24 less than the canvas, or 12 at either
        // side. Starting 12 down and 96 high, the bar ends at 108 and leaves 12 units of
        // HeaderHeight below it.
        r.sizeDelta = new Vector2(-24f, 96f);
        r.anchoredPosition = new Vector2(0f, -12f);
        image.raycastTarget = false;

        GameObject titleObject = new("Title");
        titleObject.transform.SetParent(bar.transform, false);
        Text title = titleObject.AddComponent<Text>();
        title.fontRole = FontRole.English;
        title.fontSize = 34f;
        title.color = Color.FromBytes(255, 209, 102);
        title.alignment = TextAnchor.MiddleLeft;
        title.rectTransform.Stretch();
        // Title and hint fill the same inset area of the bar and stay apart only by their left and
        // right alignment, so a long title can run into the hint.
        title.rectTransform.sizeDelta = new Vector2(-40f, 0f);

        GameObject hintObject = new("Hint");
        hintObject.transform.SetParent(bar.transform, false);
        Text hint = hintObject.AddComponent<Text>();
        hint.text = "← → page   ↑ ↓ scroll";
        hint.fontSize = 22f;
        hint.color = Color.FromBytes(200, 206, 230);
        hint.alignment = TextAnchor.MiddleRight;
        hint.rectTransform.Stretch();
        hint.rectTransform.sizeDelta = new Vector2(-40f, 0f);
        // Only the title is handed back, because Show rewrites it on a page change while the hint
        // stays fixed.
        return title;
    }
}
