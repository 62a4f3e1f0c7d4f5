namespace Tavrin.Game;

/// <summary>A backdrop pattern piece: it takes the stage's pattern colour and opacity.</summary>
public sealed class BGPaternColor : Behaviour
{
    public SpriteRenderer? sprite;

    protected override void Start() => ColorChange();

    public void ColorChange()
    {
        if (sprite != null
            && StageBackdrops.PatternTint(ValueManager.GetInstance().CurStage) is (string text, float opacity)
            && HtmlColor.TryParse(text, out Color colour))
        {
            sprite.color = colour.WithAlpha(opacity);
        }
    }
}
