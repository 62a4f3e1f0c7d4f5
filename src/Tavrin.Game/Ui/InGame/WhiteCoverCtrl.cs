namespace Tavrin.Game;

/// <summary>
/// The ending's white fade over the whole screen. The fade runs on the player's white
/// sprite, which draws nothing (in the world it would fill only the play's frame); a
/// screen-wide image shows its colour over the bar, the slider and the bands, under the
/// fade-in, the continue panel and the pause panel.
/// </summary>
public sealed class WhiteCoverCtrl : Behaviour
{
    public const string CanvasName = "WhiteCoverCanvas";
    public const int CanvasOrder = 15;

    public SpriteRenderer? source;
    public Image? cover;

    public static WhiteCoverCtrl Build(SpriteRenderer source)
    {
        GameObject canvas = UiBuilder.Canvas(CanvasName, CanvasOrder);
        WhiteCoverCtrl ctrl = canvas.AddComponent<WhiteCoverCtrl>();
        ctrl.source = source;
        ctrl.cover = UiBuilder.Backdrop(canvas, "WhiteCover", UiArt.White, source.color);
        ctrl.cover.enabled = false;
        return ctrl;
    }

    // After the timed steps, so the cover shows the colour the fade gave this frame.
    protected override void LateUpdate()
    {
        if (source == null || cover == null)
        {
            return;
        }
        bool shown = source.enabled && source.color.a > 0f;
        cover.enabled = shown;
        if (shown)
        {
            cover.color = source.color;
        }
    }
}
