namespace Tavrin.Game;

/// <summary>The ring where an enemy comes out of the black hole: it turns, swells and fades.</summary>
public sealed class HoleRingCtrl : AgedEffectCtrl
{
    public const float Life = 0.9f;
    public const float TurnPerSecond = 240f;

    protected override void Show(float age)
    {
        float t = Mathf.Clamp01(age / Life);
        float scale = 0.4f + (0.9f * t);
        transform.localScale = new Vector3(scale, scale, 1f);
        transform.localAngleZ = -TurnPerSecond * age;
        if (Picture != null)
        {
            Picture.color = new Color(1f, 1f, 1f, 1f - (t * t));
        }
    }
}
