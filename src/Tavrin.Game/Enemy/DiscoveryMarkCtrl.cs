/*
 * Turns an effect's age into the mark's scale and opacity, keeping no state between calls.
 */
namespace Tavrin.Game;

/// <summary>The "!" over an enemy that noticed Tavrin: pops up, holds, fades away.</summary>
public sealed class DiscoveryMarkCtrl : AgedEffectCtrl
{
    public const float PopTime = 0.15f;
    public const float HoldTime = 0.6f;
    public const float FadeTime = 0.3f;

    protected override void Show(float age)
    {
        // Age 0.075 gives 0.625, 0.15 the peak of 1.25, 0.225 gives 1.125, and from 0.3 on it
        // stays 1.
        float scale = age < PopTime ? 1.25f * age / PopTime : age < PopTime * 2f ? 1.25f - (0.25f * (age - PopTime) / PopTime) : 1f;
        transform.localScale = new Vector3(scale, scale, 1f);
        if (Picture == null)
        {
            return;
        }
        float fadeFrom = PopTime + HoldTime;
        // Full until 0.75, half at 0.9, gone at 1.05.
        float alpha = age <= fadeFrom ? 1f : Mathf.Clamp01(1f - ((age - fadeFrom) / FadeTime));
        Picture.color = new Color(1f, 1f, 1f, alpha);
    }
}
