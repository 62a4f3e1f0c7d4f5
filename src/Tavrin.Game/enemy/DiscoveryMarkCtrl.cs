/*
 * Derives a sprite's size and opacity from one age counter, which OnEnable resets and Update
 * advances, so switching the object off and on replays the mark from its start.
 */
namespace Tavrin.Game;

/// <summary>The "!" over an enemy that noticed Tavrin: pops up, holds, fades away.</summary>
public sealed class DiscoveryMarkCtrl : Behaviour
{
    public const float PopTime = 0.15f;
    public const float HoldTime = 0.6f;
    public const float FadeTime = 0.3f;

    private SpriteRenderer? mark;
    private float age;

    protected override void Awake() => mark = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        age = 0f;
        Show();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        Show();
    }

    private void Show()
    {
        // Overshoots, then settles: 0.625 at 0.075 s, 1.25 at 0.15 s, 1.125 at 0.225 s, and 1 from
        // 0.3 s on.
        float scale = age < PopTime ? 1.25f * age / PopTime : age < PopTime * 2f ? 1.25f - (0.25f * (age - PopTime) / PopTime) : 1f;
        transform.localScale = new Vector3(scale, scale, 1f);
        if (mark == null)
        {
            return;
        }
        float fadeFrom = PopTime + HoldTime;
        // Opaque up to 0.75 s, half faded at 0.9 s; the clamp holds it at 0 after 1.05 s.
        float alpha = age <= fadeFrom ? 1f : Mathf.Clamp01(1f - ((age - fadeFrom) / FadeTime));
        mark.color = new Color(1f, 1f, 1f, alpha);
    }
}
