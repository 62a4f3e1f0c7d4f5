namespace Tavrin.Game;

/// <summary>Tavrin on the result screen, in the skin the player chose.</summary>
public sealed class ResultUserSkin : Behaviour
{
    public SkeletonAnimation? skeletonAnimation;

    protected override void Start()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation == null)
        {
            return;
        }
        int skin = ValueManager.GetInstance().PastChoiceSkineNum;
        if (skin is >= 0 and < TavrinAnimations.SkinCount)
        {
            skeletonAnimation.skeleton.SetSkin(TavrinAnimations.SkinName(skin));
        }
        skeletonAnimation.skeleton.SetToSetupPose();
        skeletonAnimation.state.Apply(skeletonAnimation.skeleton);
    }
}
