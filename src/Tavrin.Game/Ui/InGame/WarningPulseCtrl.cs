namespace Tavrin.Game;

/// <summary>
/// Makes a warning picture throb while it shows: its alpha swings between
/// <see cref="lowAlpha"/> and <see cref="highAlpha"/> and its scale between 1 and
/// <see cref="grow"/>, <see cref="beatsPerSecond"/> times a second, on play time (it rests
/// during a pause).
/// </summary>
public sealed class WarningPulseCtrl : Behaviour
{
    public Image? image;
    public float lowAlpha = 0.35f;
    public float highAlpha = 1f;
    public float grow = 1.12f;
    public float beatsPerSecond = 2f;

    private float phase;

    protected override void Awake() => image ??= GetComponent<Image>();

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        phase += Time.deltaTime * beatsPerSecond;
        if (phase >= 1f)
        {
            phase -= MathF.Floor(phase);
        }
        // 0 at the start of a beat, 1 at its middle.
        float swing = 0.5f - (0.5f * MathF.Cos(phase * MathF.Tau));
        if (image != null)
        {
            Color c = image.color;
            c.a = lowAlpha + ((highAlpha - lowAlpha) * swing);
            image.color = c;
        }
        float scale = 1f + ((grow - 1f) * swing);
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
