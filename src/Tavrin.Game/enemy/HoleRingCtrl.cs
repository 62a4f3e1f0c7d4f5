/*
 * Computes a ring's scale, angle and opacity afresh from the age since the object was last
 * enabled, so enabling it again restarts the effect.
 */
namespace Tavrin.Game;

/// <summary>The ring where an enemy comes out of the black hole: it turns, swells and fades.</summary>
public sealed class HoleRingCtrl : Behaviour
{
    public const float Life = 0.9f;
    public const float TurnPerSecond = 240f;

    private SpriteRenderer? ring;
    private float age;

    protected override void Awake() => ring = GetComponent<SpriteRenderer>();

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
        // Halfway, at 0.45 s, t is 0.5: scale 0.85 and opacity 0.75, since the squared fade starts
        // slowly.
        float t = Mathf.Clamp01(age / Life);
        float scale = 0.4f + (0.9f * t);
        transform.localScale = new Vector3(scale, scale, 1f);
        // Uses the unclamped age, so the turn goes on past Life.
        transform.localAngleZ = -TurnPerSecond * age;
        if (ring != null)
        {
            ring.color = new Color(1f, 1f, 1f, 1f - (t * t));
        }
    }
}
