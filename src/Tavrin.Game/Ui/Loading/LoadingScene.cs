/*
 * Lays out the loading screen on one canvas and hands its pieces to the components that run it.
 * RandomTipCtrl then picks the tip, LoadingDotCtrl steps the dots, and LoadingSceneCtrl loads the
 * next scene and fills the bar. They use these fields from Start on, so Build must have assigned
 * them by then.
 */
namespace Tavrin.Game;

/// <summary>The loading scene: a random tip, three blinking dots and the progress bar.</summary>
public static class LoadingScene
{
    private static readonly Vector2 BarCentre = new(360f, 300f);
    private static readonly Vector2 BarSize = new(560f, 32f);

    public static string TipKey(int index) => "ui/loading/tip" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Build()
    {
        UiBuilder.SceneCamera();
        GameObject canvas = UiBuilder.Canvas("LoadingCanvas");
        UiBuilder.Backdrop(canvas, "Background", UiArt.LobbyBackground, new Color(0.55f, 0.55f, 0.65f));

        Image tipImage = UiBuilder.Picture(canvas, "Tip", TipKey(0), new Vector2(360f, 780f), new Vector2(560f, 360f));
        // Hung from just under the picture, so a tip of three lines (the keys under it) grows downwards.
        Text tipInfo = UiBuilder.Label(canvas, "TipInfo", "", new Vector2(360f, 470f), new Vector2(620f, 200f), 32f, Color.white);
        tipInfo.alignment = TextAnchor.UpperCenter;
        // Sits on the picture's own object because its Awake looks for the Image there.
        RandomTipCtrl tips = tipImage.gameObject.AddComponent<RandomTipCtrl>();
        tips.tipInfo = tipInfo;
        tips.Tips = new Sprite[RandomTipCtrl.TipCount];
        for (int i = 0; i < tips.Tips.Length; i++)
        {
            tips.Tips[i] = Sprite.Get(TipKey(i));
        }

        UiBuilder.Picture(canvas, "BarBack", UiArt.BarBack, BarCentre, BarSize);
        Image bar = UiBuilder.Picture(canvas, "BarFill", UiArt.BarFill, BarCentre, BarSize);
        // Lies exactly over BarBack, which shows through where the fill has not reached;
        // LoadingSceneCtrl raises fillAmount to 1.
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;

        Text info = UiBuilder.Label(canvas, "InfoText", "Loading", new Vector2(340f, 240f), new Vector2(240f, 50f), 30f, UiBuilder.Heading);
        // Right-aligned, the text ends at x = 340 + 120 = 460, just short of the first dot's left
        // edge at 476 - 12 = 464.
        info.alignment = TextAnchor.MiddleRight;
        var dots = new Image[3];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = UiBuilder.Picture(canvas, "Dot" + (i + 1), "ui/loading/dot", new Vector2(476f + (i * 28f), 238f), new Vector2(24f, 24f));
        }

        var loader = new GameObject("LoadingSceneCtrl");
        LoadingSceneCtrl ctrl = loader.AddComponent<LoadingSceneCtrl>();
        ctrl.infoText = info;
        ctrl.progressBar = bar;
        LoadingDotCtrl blink = loader.AddComponent<LoadingDotCtrl>();
        (blink.dot1, blink.dot2, blink.dot3) = (dots[0], dots[1], dots[2]);
        // LoadingDotCtrl gives the current language's font only to the texts listed here.
        blink.texts = [tipInfo, info];
    }
}
