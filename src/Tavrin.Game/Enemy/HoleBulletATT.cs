/*
 * Pairs a pooled object with its speed and its rigid body, looked up once at construction.
 */
namespace Tavrin.Game;

/// <summary>One bullet of the boss's pool.</summary>
public sealed class HoleBulletATT(GameObject obj, float speed)
{
    public GameObject Obj = obj;
    public Vector2 FirePos;
    public Vector2 Direction;
    public float Speed = speed;
    public Rigidbody2D? Rigidbody2D = obj.GetComponent<Rigidbody2D>();
}
