namespace Tavrin.Game;

/// <summary>
/// The drag hint: a hand that slides 2.56 to the right over its trail, fading as it goes,
/// and starts over from the left. Its fade (the lesson is learnt) stops it and fades the
/// hand and the trail out. It slides in its holder, which may be moved as a whole.
/// </summary>
public sealed class InfoFadeOut : Behaviour
{
    public const float Reach = 1.28f;
    public const float ColorStep = 0.05f;
    public const float ColorWait = 0.1f;
    public const float FadeStep = 0.02f;
    public const float FadeWait = 0.01f;

    /// <summary>The trail under the hand.</summary>
    public SpriteRenderer? DragImage;
    public SpriteRenderer? spriteRenderer;
    public bool IsDone;
    /// <summary>The slide's ends and its start, in the holder's frame.</summary>
    public float MinX;
    public float MaxX;
    public float SpeedFactor = 0.9f;
    public Vector3 OriginPos;

    protected override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        Vector3 at = transform.localPosition;
        MinX = at.X - Reach;
        MaxX = at.X + Reach;
        transform.localPosition = new Vector3(MinX, at.Y, at.Z);
        OriginPos = transform.localPosition;
        StartSequence("ColorChange", HintFade.FromWhite(spriteRenderer, ColorStep, ColorWait));
    }

    protected override void Update()
    {
        if (IsDone)
        {
            return;
        }
        Vector3 at = transform.localPosition;
        transform.localPosition = new Vector3(at.X + (SpeedFactor * Time.deltaTime), at.Y, at.Z);
        if (transform.localPosition.X > MaxX)
        {
            transform.localPosition = OriginPos;
            StopSequence("ColorChange");
            StartSequence("ColorChange", HintFade.FromWhite(spriteRenderer, ColorStep, ColorWait));
        }
    }

    /// <summary>The lesson is learnt: the hand stops and fades with its trail.</summary>
    public void Fade()
    {
        IsDone = true;
        StopSequence("ColorChange");
        StartSequence("DragFadeOut", HintFade.Down(DragImage, FadeStep, FadeWait));
        StartSequence("FadeOut", HintFade.FromWhite(spriteRenderer, FadeStep, FadeWait));
    }
}
