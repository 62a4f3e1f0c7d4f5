using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The ending gate of the last stage, switched on when the boss is destroyed: five seconds
/// later it stands at its fixed place high above the map and opens; only then can Tavrin,
/// drifting up to it, enter it, and a second after he does the ending begins — once. It
/// sits on a layer that neither loads the pass map nor sets off the light burst.
/// </summary>
public sealed class EndingGateCtrl : Behaviour
{
    public const string WaitOpenSequence = "WaitOpen";
    public const string GotoEndingSequence = "GotoEnding";
    public const string Open = "open";
    public const float WaitSeconds = 5f;
    public const float OpenTimeScale = 1.1f;
    public const float EndingDelay = 1f;

    /// <summary>Where the gate opens, whatever the map.</summary>
    public static readonly Vector3 Place = new(1.17f, 124.61f, 0f);

    public SkeletonAnimation? gateAnimation;
    public BoxCollider2D? boxCollider;

    /// <summary>Tavrin has entered: the ending is on its way.</summary>
    public bool IsEntered { get; private set; }

    protected override void Awake()
    {
        gateAnimation ??= GetComponentInChildren<SkeletonAnimation>();
        boxCollider ??= GetComponent<BoxCollider2D>();
        if (boxCollider != null)
        {
            boxCollider.enabled = false;
        }
        if (gateAnimation != null)
        {
            gateAnimation.rendererEnabled = false;
        }
    }

    protected override void Start() => StartSequence(WaitOpenSequence, WaitOpen());

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsEntered || other.gameObject.layer != GameLayers.Player)
        {
            return;
        }
        IsEntered = true;
        StartSequence(GotoEndingSequence, GotoEnding());
    }

    private IEnumerator WaitOpen()
    {
        yield return Wait.Seconds(WaitSeconds);
        transform.position = Place;
        if (gateAnimation != null)
        {
            gateAnimation.rendererEnabled = true;
            gateAnimation.state.SetAnimation(0, Open, false).TimeScale = OpenTimeScale;
        }
        if (boxCollider != null)
        {
            boxCollider.enabled = true;
        }
    }

    /// <summary>The ending scene is loaded directly, not through the loading scene.</summary>
    private static IEnumerator GotoEnding()
    {
        yield return Wait.Seconds(EndingDelay);
        SceneManager.LoadScene(SceneNames.Ending);
    }
}
