namespace Tavrin.Engine;

public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
}

/// <summary>
/// Makes an object (and the colliders below it) a moving body. Kinematic bodies move by
/// <see cref="MovePosition"/>, by their velocity or by setting the transform; dynamic bodies
/// also fall under gravity (−9.81 × <see cref="gravityScale"/>) and take one-step forces.
/// Nothing collides: contacts are only reported. Queued moves and forces are used by the
/// next running physics step (none runs at time scale 0).
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 velocity { get; set; }

    public float gravityScale { get; set; } = 1f;

    public float mass { get; set; } = 1f;

    /// <summary>The body's world position (the transform's x and y).</summary>
    public Vector2 position
    {
        get
        {
            Vector3 p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    internal bool HasTarget { get; private set; }

    internal Vector2 Target { get; private set; }

    internal Vector2 PendingForce { get; private set; }

    internal bool IsRegistered { get; set; }

    /// <summary>Moves the body to the point in the next physics step; the last call before it wins.</summary>
    public void MovePosition(Vector2 target)
    {
        Target = target;
        HasTarget = true;
    }

    /// <summary>Adds force / mass × step to the velocity in the next physics step.</summary>
    public void AddForce(Vector2 force) => PendingForce += force;

    internal void ClearTarget() => HasTarget = false;

    internal void ClearForce() => PendingForce = Vector2.Zero;

    internal override void OnOwnerActivated() => gameObject.Host.Physics.AddBody(this);

    internal override void OnOwnerDeactivated() => gameObject.Host.Physics.RemoveBody(this);

    internal override void OnOwnerDestroyed() => gameObject.Host.Physics.RemoveBody(this);
}
