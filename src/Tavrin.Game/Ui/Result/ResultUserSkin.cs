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
        TavrinFigure.Wear(skeletonAnimation, ValueManager.GetInstance().PastChoiceSkineNum);
    }
}
