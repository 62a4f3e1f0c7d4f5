using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The gate to the next stage, shown by the stage driver once the black hole is broken: it
/// stands half a cell off its cell on the side it faces, opens, and three seconds later
/// lets Tavrin through (his touch loads the pass map).
/// </summary>
public sealed class NextStageTile : Behaviour
{
    public const string OpenTheGateSequence = "OpenTheGate";
    public const string Open = "open";
    public const float OpenTimeScale = 1.5f;
    public const float OpenSeconds = 3f;

    /// <summary>Half a cell: the gate stands beside its cell's centre, on the side it faces.</summary>
    public const float SideOffset = 0.64f;

    public SkeletonAnimation? skeletonAnimation;
    public BoxCollider2D? collider2D;
    public AudioSource? audioSource;

    /// <summary>0: the gate is shown; 1: looped while it stands open.</summary>
    public List<AudioClip> audioClips = [];

    /// <summary>Which way the gate faces on a stage: −1 left (stages 12 and 14), 1 right, 0 (the last stage) as placed.</summary>
    public static int Facing(int stage) => stage switch
    {
        (int)STAGE.STAGE_7 or (int)STAGE.STAGE_9 => -1,
        Stages.Last => 0,
        _ => 1,
    };

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponentInChildren<SkeletonAnimation>();
        collider2D ??= GetComponent<BoxCollider2D>();
        audioSource ??= GetComponent<AudioSource>();
        if (collider2D != null)
        {
            collider2D.enabled = false;
        }
        SetShown(false);
    }

    protected override void OnEnable()
    {
        ValueManager value = ValueManager.GetInstance();
        TileSounds.PlayOnce(audioSource, audioClips, 0);
        int facing = Facing(value.CurStage);
        if (facing != 0)
        {
            Vector3 cell = value.NextStageTilePos;
            transform.position = new Vector3(cell.X + (facing * SideOffset), cell.Y, cell.Z);
            if (skeletonAnimation != null)
            {
                skeletonAnimation.skeleton.ScaleX = facing;
            }
        }
        if (skeletonAnimation != null)
        {
            skeletonAnimation.state.SetAnimation(0, Open, false).TimeScale = OpenTimeScale;
        }
        StartSequence(OpenTheGateSequence, OpenTheGate());
    }

    private void SetShown(bool shown)
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.rendererEnabled = shown;
        }
    }

    /// <summary>The gate shows at once as it opens; it can be passed three seconds later.</summary>
    private IEnumerator OpenTheGate()
    {
        SetShown(true);
        yield return Wait.Seconds(OpenSeconds);
        if (collider2D != null)
        {
            collider2D.enabled = true;
        }
        TileSounds.Loop(audioSource, audioClips, 1);
    }
}
