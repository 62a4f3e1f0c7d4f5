namespace Tavrin.Game;

/// <summary>
/// The tutorial's exit gate (the stages' gate, open from the start). Tavrin's touch marks the tutorial as done (in the record only;
/// no file keeps it) and starts a run at stage 1 exactly as the lobby's start does: the
/// items put away, the chosen skin's budget with its shield or magnet, the upgrades.
/// </summary>
public sealed class NextGateCtrl : Behaviour
{
    public SkeletonAnimation? skeletonAnimation;
    public bool isPassed;

    // The gate stands open from the start: the way out is there to see.
    protected override void Start()
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.state.SetAnimation(0, NextStageTile.Open, false).TimeScale = NextStageTile.OpenTimeScale;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isPassed || other.gameObject.layer != GameLayers.Player)
        {
            return;
        }
        isPassed = true;
        ValueManager value = ValueManager.GetInstance();
        value.IsTutorialDone = true;
        value.StartNewRun();
    }
}
