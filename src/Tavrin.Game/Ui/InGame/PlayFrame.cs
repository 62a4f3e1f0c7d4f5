namespace Tavrin.Game;

/// <summary>
/// The frame the play is drawn in: the world camera draws below the top bar and, on a stage,
/// right of the progress slider, so no cell ever passes under the interface. The frame keeps
/// the view's 9:16 shape, so the camera shows the very same piece of world as a whole view
/// would, nine tenths as large; what it follows and how play runs do not change. The bar and
/// the slider stand on plain bands in the space left over (without a slider the frame is
/// centred, with a band on either side); the low-budget glow lines the frame.
/// </summary>
public static class PlayFrame
{
    /// <summary>Canvas height where the bar's band begins: under the bar, its glows and the pause button.</summary>
    public const float Top = 1152f;

    /// <summary>Canvas width of the frame: nine sixteenths of its height.</summary>
    public const float Width = Top * 9f / 16f;

    /// <summary>Canvas width of the slider's band: the slider, its goal star and the boss's badge.</summary>
    public const float SliderStrip = Canvas.ReferenceWidth - Width;

    public static readonly Color BandColor = Color.FromBytes(13, 16, 40);

    /// <summary>The part of the view (0..1) the world is drawn in.</summary>
    public static Rect View(bool slider)
    {
        float left = slider ? SliderStrip : SliderStrip / 2f;
        return new Rect(left / Canvas.ReferenceWidth, 0f, Width / Canvas.ReferenceWidth, Top / Canvas.ReferenceHeight);
    }

    /// <summary>Sets the scene's camera to draw in the frame and lays the bands, first in <paramref name="canvas"/>, under the rest of it.</summary>
    public static void Build(GameObject canvas, bool slider)
    {
        Rect view = View(slider);
        if (GameObject.Find(WorldSceneParts.CameraName)?.GetComponent<Camera>() is Camera camera)
        {
            camera.rect = view;
        }
        // The low-budget glow lines the frame's edges, not the bands'.
        if (GameObject.Find(PlayerSceneParts.EdgeGlowName)?.GetComponent<RectTransform>() is RectTransform glow)
        {
            glow.anchorMin = new Vector2(view.xMin, view.yMin);
            glow.anchorMax = new Vector2(view.xMax, view.yMax);
        }
        float barHeight = Canvas.ReferenceHeight - Top;
        Band(canvas, "TopBand", new Vector2(Canvas.ReferenceWidth / 2f, Top + (barHeight / 2f)), new Vector2(Canvas.ReferenceWidth, barHeight));
        if (slider)
        {
            Band(canvas, "SliderBand", new Vector2(SliderStrip / 2f, Top / 2f), new Vector2(SliderStrip, Top));
        }
        else
        {
            float side = SliderStrip / 2f;
            Band(canvas, "LeftBand", new Vector2(side / 2f, Top / 2f), new Vector2(side, Top));
            Band(canvas, "RightBand", new Vector2(Canvas.ReferenceWidth - (side / 2f), Top / 2f), new Vector2(side, Top));
        }
    }

    private static void Band(GameObject canvas, string name, Vector2 centre, Vector2 size)
    {
        Image band = UiBuilder.Element(canvas, name, centre, size).AddComponent<Image>();
        band.color = BandColor;
        band.raycastTarget = false;
    }
}
