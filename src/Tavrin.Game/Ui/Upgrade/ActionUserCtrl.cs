using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// Tavrin in the celebration, in the chosen skin: he looks up, and after four seconds looks
/// up again and makes a light box, then idles; the star box appears with it.
/// </summary>
public sealed class ActionUserCtrl : Behaviour
{
    public const float CreateAt = 4f;
    public const float IdleDelay = 0.667f;

    private const string CreateSequence = "Create";
    private const string StarboxSequence = "Starbox";

    private static readonly string Up = TavrinAnimations.Names[(int)ANIMATION_STATE.DIR_UP];
    private static readonly string Idle = TavrinAnimations.Names[(int)ANIMATION_STATE.IDLE];
    private static readonly string Create = TavrinAnimations.Names[(int)ANIMATION_STATE.CREATE];

    public SkeletonAnimation? skeletonAnimation;
    public Image? StarboxImage;

    protected override void Start()
    {
        if (StarboxImage != null)
        {
            UpgradeReveal.Hide(StarboxImage);
            StartSequence(StarboxSequence, UpgradeReveal.FadeIn(StarboxImage));
        }
        if (skeletonAnimation == null)
        {
            return;
        }
        TavrinFigure.Wear(skeletonAnimation, ValueManager.GetInstance().PastChoiceSkineNum);
        AnimationState state = skeletonAnimation.state;
        state.SetAnimation(0, Up, false).TimeScale = 1f;
        state.SetAnimation(1, Idle, true).TimeScale = 1f;
        StartSequence(CreateSequence, CreateLater(state));
    }

    private static IEnumerator CreateLater(AnimationState state)
    {
        yield return Wait.Seconds(CreateAt);
        state.SetAnimation(0, Up, false).TimeScale = 1f;
        state.SetAnimation(1, Create, false).TimeScale = 1f;
        state.AddAnimation(1, Idle, true, IdleDelay).TimeScale = 1f;
    }
}
