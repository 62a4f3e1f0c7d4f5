namespace Tavrin.Game;

/// <summary>One star bullet of a star tile.</summary>
public sealed class STILEATT(GameObject obj, float speed)
{
    public GameObject Obj = obj;
    public Vector2 FirePos;
    public Vector2 Direction;
    public float Speed = speed;
}
