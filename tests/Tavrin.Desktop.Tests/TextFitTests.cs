using Tavrin.Game;

namespace Tavrin.Desktop.Tests;

/// <summary>
/// Every text of a screen and of each panel it can show, in every language, measured with
/// the fonts the window draws with: no word is wider than its box (the drawing would cut
/// it in the middle) and the lines it wraps into stand inside the box's height.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>A line may reach this far past its box: the glyphs' own padding, not a line more.</summary>
    private const float HeightSlack = 1.15f;

    /// <summary>Views of 540 × 960, 720 × 1280 and 1080 × 1920: the text's raster size rounds differently in each.</summary>
    private static readonly float[] WindowScales = [0.75f, 1f, 1.5f];

    private readonly FontCatalog fonts = new();
    private readonly TextRasterizer rasterizer;

    public TextFitTests() => rasterizer = new TextRasterizer(fonts);

    public void Dispose() => fonts.Dispose();

    public static TheoryData<string, LANGUAGE> Screens()
    {
        var data = new TheoryData<string, LANGUAGE>();
        foreach (string scene in new[] { SceneNames.Start, SceneNames.InGame, SceneNames.SkineChange, SceneNames.Pass, SceneNames.Result, SceneNames.Tutorial, SceneNames.Ending, SceneNames.Loading, SceneNames.RandomSkineChoice })
        {
            foreach (LANGUAGE language in Languages())
            {
                data.Add(scene, language);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box(string scene, LANGUAGE language)
    {
        using HeadlessHost headless = Open(scene, language);

        var faults = new List<string>();
        var roots = SceneManager.GetActiveScene().GetRootGameObjects();
        var panels = new List<RectTransform>();
        foreach (GameObject root in roots)
        {
            Check(root, language, faults);
            foreach (RectTransform rect in root.GetComponentsInChildren<RectTransform>(includeInactive: true))
            {
                if (rect.trapsFocus && !rect.gameObject.activeSelf)
                {
                    panels.Add(rect);
                }
            }
        }
        // Each panel the screen can show, shown alone: its texts are set as it opens.
        foreach (RectTransform panel in panels)
        {
            panel.gameObject.SetActive(true);
            headless.Run(2);
            Check(panel.gameObject, language, faults);
            panel.gameObject.SetActive(false);
            headless.Run(1);
        }
        Assert.True(faults.Count == 0, $"{scene} in {language}:\n" + string.Join('\n', faults));
    }

    public static TheoryData<string, string, LANGUAGE> OneLineLabels()
    {
        var data = new TheoryData<string, string, LANGUAGE>();
        (string Scene, string Button)[] labels =
        [
            (SceneNames.Start, "StartButton"), (SceneNames.Result, "RetryButton"), (SceneNames.Result, "DoubleStarButton"),
            (SceneNames.Result, "ExitButton"),
        ];
        foreach ((string scene, string button) in labels)
        {
            foreach (LANGUAGE language in Languages())
            {
                data.Add(scene, button, language);
            }
        }
        return data;
    }

    /// <summary>The big pills' labels stand on one line: two lines fill a pill to its rim.</summary>
    [Theory]
    [MemberData(nameof(OneLineLabels))]
    public void A_big_pills_label_stands_on_one_line(string scene, string button, LANGUAGE language)
    {
        using HeadlessHost headless = Open(scene, language);

        Text label = GameObject.Find(button)!.GetComponentInChildren<Text>()!;
        Rect box = label.rectTransform.canvasRect;
        foreach (float scale in WindowScales)
        {
            int lines = rasterizer.WrapLines(Drawn(label, box, LanguageTags.Of(language), scale)).Count;
            Assert.True(lines == 1, $"\"{label.text}\" at {label.fontSize:0} takes {lines} lines at a scale of {scale}");
        }
    }

    private void Check(GameObject root, LANGUAGE language, List<string> faults)
    {
        string tag = LanguageTags.Of(language);
        foreach (Text text in root.GetComponentsInChildren<Text>())
        {
            if (!text.enabled || string.IsNullOrWhiteSpace(text.text) || text.fontSize < 4f)
            {
                continue;
            }
            Rect box = text.rectTransform.canvasRect;
            if (box.width <= 0f)
            {
                continue;
            }
            string where = $"{Path(text.transform)} \"{text.text.Replace("\n", "\\n")}\"";
            foreach (float scale in WindowScales)
            {
                TextRequest drawn = Drawn(text, box, tag, scale);
                foreach (string word in text.text.Split([' ', '\n', '\u200B']))
                {
                    if (!BreaksAnywhere(word) && rasterizer.MeasureLine(drawn, word) > drawn.WrapWidth)
                    {
                        faults.Add($"{where}: \"{word}\" is wider than its box at a scale of {scale}");
                    }
                }
            }
            var request = new TextRequest(text.text, text.fontRole, (int)MathF.Round(text.fontSize), tag, (int)MathF.Floor(box.width), TextAlign.Center, text.lineSpacing);
            using RasterText? raster = rasterizer.Render(request);
            if (raster != null && raster.BlockHeight > box.height * HeightSlack && raster.Lines > 1)
            {
                faults.Add($"{where}: {raster.Lines} lines, {raster.BlockHeight:0} high in {box.height:0}");
            }
        }
    }

    private static IEnumerable<LANGUAGE> Languages() => Enum.GetValues<LANGUAGE>().Where(language => TextTables.Of(language) != null);

    // The screen alone in the headless host, in the language, settled (not the first arrival: the lobby's buttons are there).
    private static HeadlessHost Open(string scene, LANGUAGE language)
    {
        HeadlessHost headless = new(seed: 3);
        GameSetup.Install(headless.Host);
        LanguageManager.GetInstance().GameLanguage = language;
        ValueManager.GetInstance().IsShowOpening = true;
        headless.Host.Start(headless.Host.Scenes.IndexOf(scene));
        headless.Run(5);
        return headless;
    }

    // The request the window makes for a text in a view of the canvas's size times scale: the raster size rounds, the wrap follows it.
    private static TextRequest Drawn(Text text, Rect box, string tag, float scale)
    {
        int raster = Math.Max(4, (int)MathF.Round(text.fontSize * scale));
        int wrap = (int)MathF.Floor(box.width / (text.fontSize / raster));
        return new TextRequest(text.text, text.fontRole, raster, tag, wrap, TextAlign.Center, text.lineSpacing);
    }

    // Chinese and Japanese lines break between any two characters.
    private static bool BreaksAnywhere(string word)
    {
        foreach (char c in word)
        {
            if (c is >= '\u3040' and < '\uA000' or >= '\uFF00' and < '\uFFF0')
            {
                return true;
            }
        }
        return false;
    }

    private static string Path(Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
