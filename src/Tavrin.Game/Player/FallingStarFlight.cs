namespace Tavrin.Game;

/// <summary>
/// The falling star's flight: after <see cref="delay"/> seconds it flies in a straight line
/// at <see cref="velocity"/> units a second, its picture turning, by its kinematic body so
/// that what it flies into is reported.
/// </summary>
public sealed class FallingStarFlight : Behaviour
{
    public Vector2 velocity = new(-2.4f, -5.8f);
    public float delay = 1f;
    public float spinDegreesPerSecond = -240f;
    public Transform? picture;

    private Rigidbody2D? body;
    private float waited;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (waited < delay)
        {
            waited += dt;
            return;
        }
        Vector3 at = transform.position;
        Vector2 next = new Vector2(at.X, at.Y) + (velocity * dt);
        if (body != null)
        {
            body.MovePosition(next);
        }
        else
        {
            transform.position = new Vector3(next, at.Z);
        }
        if (picture != null)
        {
            picture.localAngleZ += spinDegreesPerSecond * dt;
        }
    }
}
