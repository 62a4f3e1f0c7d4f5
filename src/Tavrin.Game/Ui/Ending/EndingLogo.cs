using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The ending's logo: three seconds after the scene starts its two effects appear and the
/// logo fades in (0.005 of opacity a frame, about 200 frames); five seconds later the
/// run ends on the result scene, its stage stored as the stage record.
/// </summary>
public sealed class EndingLogo : Behaviour
{
    public const string ShowSequence = "ShowLogo";
    public const float WaitSeconds = 3f;
    public const float AlphaStep = 0.005f;
    public const float StepSeconds = 0.001f;
    public const float HoldSeconds = 5f;

    public SpriteRenderer? spriteRenderer;
    public GameObject? Effect1;
    public GameObject? Effect2;

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = false;
        }
        Effect1?.SetActive(false);
        Effect2?.SetActive(false);
    }

    protected override void Start() => StartSequence(ShowSequence, Show());

    private IEnumerator Show()
    {
        yield return Wait.Seconds(WaitSeconds);
        Effect1?.SetActive(true);
        Effect2?.SetActive(true);
        if (spriteRenderer != null)
        {
            Color colour = spriteRenderer.color;
            colour.a = 0f;
            spriteRenderer.color = colour;
            spriteRenderer.enabled = true;
            while (colour.a < 1f)
            {
                colour.a += AlphaStep;
                spriteRenderer.color = colour;
                yield return Wait.Seconds(StepSeconds);
            }
        }
        yield return Wait.Seconds(HoldSeconds);
        // Through the record's own transition, as a run ended by death goes: the stage the
        // won run ended on (the last) is stored as the stage record too.
        ValueManager.GetInstance().GotoResultScene();
    }
}
