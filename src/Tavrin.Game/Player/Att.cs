namespace Tavrin.Game;

/// <summary>One light box of the player's set: its object, animation state and trigger.</summary>
public sealed class Att
{
    public Att(GameObject obj, SkeletonAnimation? animation, BoxCollider2D? boxCollider)
    {
        this.obj = obj;
        this.animation = animation;
        this.boxCollider = boxCollider;
    }

    public GameObject obj;
    public SkeletonAnimation? animation;
    public BoxCollider2D? boxCollider;
}
