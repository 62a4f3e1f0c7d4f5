namespace Tavrin.Game;

/// <summary>One bullet of an enemy's pool.</summary>
public sealed class StarBulletATT(GameObject obj, float speed)
{
    public GameObject Obj = obj;
    public Vector2 FirePos;
    public Vector2 Direction;
    public float Speed = speed;
    public Rigidbody2D? Rigidbody2D = obj.GetComponent<Rigidbody2D>();

    /// <summary>The bullet's first child, an effect hidden when it is fired.</summary>
    public GameObject? BoomParticle = obj.transform.childCount > 0 ? obj.transform.GetChild(0).gameObject : null;
}
