/*
 * Shared helpers that attach one configured piece to a template object and return it, so that
 * callers can adjust it further; Sparks is Child and Burst combined.
 */
namespace Tavrin.Game;

/// <summary>The pieces the enemy, star and bullet templates are built from.</summary>
internal static class EnemyTemplateParts
{
    /// <summary>
    /// The offset is in the parent's space. The layer is not copied from the parent, so callers
    /// such as the boss's star stop set it themselves.
    /// </summary>
    public static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = at;
        return child;
    }

    public static SpriteRenderer Picture(GameObject go, string sprite, string sortingLayer, int sortingOrder = 0)
    {
        SpriteRenderer picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Get(sprite);
        picture.sortingLayerName = sortingLayer;
        picture.sortingOrder = sortingOrder;
        return picture;
    }

    /// <summary>
    /// Leaves loop alone; the boss's charge switches it on through the returned component.
    /// </summary>
    public static ParticleBurst Burst(GameObject go, Color color, int count, float speed, float lifetime, float size)
    {
        ParticleBurst burst = go.AddComponent<ParticleBurst>();
        burst.color = color;
        burst.count = count;
        burst.speed = speed;
        burst.lifetime = lifetime;
        burst.size = size;
        return burst;
    }

    /// <summary>A child that bursts into sparks each time it is shown.</summary>
    public static GameObject Sparks(GameObject parent, string name, Color color, int count, float speed, float lifetime, float size)
    {
        // Sits at the parent's origin and is returned active; callers move or hide it afterwards.
        GameObject child = Child(parent, name, Vector3.Zero);
        Burst(child, color, count, speed, lifetime, size);
        return child;
    }
}
