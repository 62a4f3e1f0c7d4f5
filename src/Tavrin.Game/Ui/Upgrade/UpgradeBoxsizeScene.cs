namespace Tavrin.Game;

/// <summary>
/// The celebration of a box-size upgrade: under the heading, Tavrin in his skin looks up
/// and makes the star box; the box, the new level and a rising arrow appear above him.
/// It returns to the skin screen after eight seconds, or at once through its back button.
/// </summary>
public static class UpgradeBoxsizeScene
{
    public const string TavrinName = "UpgradeTavrin";
    public const float TavrinScale = 2.3f;

    /// <summary>The camera shows 10 units of height, 128 canvas units each.</summary>
    public static readonly Vector3 TavrinAt = new(0f, -2.3f, 0f);

    public static readonly Vector2 BackCentre = new(64f, 1204f);
    public static readonly Vector2 StarboxCentre = new(270f, 600f);
    public static readonly Vector2 LevelCentre = new(480f, 600f);

    /// <summary>
    /// The arrow starts just over the box and rises about 126 units before it has faded
    /// out, so box, level and arrow stand low enough that it never reaches the heading.
    /// </summary>
    public static readonly Vector2 ArrowOffset = new(0f, 180f);

    public static void Build()
    {
        Camera camera = UiBuilder.SceneCamera();
        LobbySky.Build(camera.orthographicSize);
        SkeletonAnimation figure = TavrinFigure.Build(TavrinName, TavrinAt, TavrinScale);
        GameObject tavrin = figure.gameObject;
        PointLight glow = tavrin.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.9f, 0.6f, 1f);
        glow.range = 1.8f;
        glow.intensity = 0.35f;
        ActionUserCtrl action = tavrin.AddComponent<ActionUserCtrl>();
        action.skeletonAnimation = figure;

        GameObject canvas = UiBuilder.Canvas("UpgradeBoxsizeCanvas");
        Text heading = UiBuilder.Label(canvas, "UpgradeHeading", LanguageManager.GetInstance().UpgradeBoxsizeInfoText(), new Vector2(360f, 1060f), new Vector2(560f, 150f), 54f, UiBuilder.Heading);
        canvas.AddComponent<FontCtrl>().texts = [heading];

        Image glowBehind = UiBuilder.Picture(canvas, "StarboxGlow", UiArt.Glow, StarboxCentre, new Vector2(320f, 320f));
        glowBehind.color = new Color(1f, 0.86f, 0.5f, 0.5f);
        action.StarboxImage = UiBuilder.Picture(canvas, "StarboxImage", UpgradePanel.StarBoxPicture, StarboxCentre, new Vector2(230f, 230f));

        GameObject level = UiBuilder.Element(canvas, "UpgradeNum", LevelCentre, new Vector2(200f, 140f));
        SpriteDigitDisplay.Build<UpgradeNumImageCtrl>(level, UpgradeNumImageCtrl.Prefix, 2, new Vector2(148f, 70f), new Vector2(92f, 124f), 88f, SpriteDigits.Gold);

        Image arrow = UiBuilder.Picture(canvas, "UpArrow", "ui/upgrade/arrow", StarboxCentre + ArrowOffset, new Vector2(96f, 128f));
        arrow.gameObject.AddComponent<UpArrowCtrl>();

        BoxsizeSceneButtonCtrl way = canvas.AddComponent<BoxsizeSceneButtonCtrl>();
        Button back = UiBuilder.Button(canvas, "BackButton", UiArt.GreyRoundButton, BackCentre, new Vector2(96f, 96f), way.BackToScene);
        UiBuilder.Icon(back, UiArt.BackIcon, Vector2.Zero, 54f);
        back.focusFirst = true;
    }
}
