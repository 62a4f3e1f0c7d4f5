namespace Tavrin.Game;

/// <summary>Dims the big star behind the lobby to a faint outline.</summary>
public sealed class LobyStarSecond : Behaviour
{
    public const float Alpha = 0.1f;

    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.skeleton.Color = skeletonAnimation.skeleton.Color.WithAlpha(Alpha);
        }
    }
}
