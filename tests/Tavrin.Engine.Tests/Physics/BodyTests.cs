/*
 * Checks how Rigidbody2D moves under gravity, forces, MovePosition and a stopped clock. Each test
 * sets up its bodies, steps frames through the host and compares velocity and position; one frame
 * at normal time scale advances physics by one step of 1/60 second.
 */
using static Tavrin.Engine.Tests.Physics.TriggerWorld;

namespace Tavrin.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 1f, 0f, 0f, -9.81f * Step, -2 * 9.81f * Step)]
    [InlineData(RigidbodyType2D.Dynamic, 2f, 0f, 0f, -2 * 9.81f * Step, -4 * 9.81f * Step)]
    [InlineData(RigidbodyType2D.Dynamic, 0f, 6f, 0.1f, 0f, 0f)]
    [InlineData(RigidbodyType2D.Kinematic, 1f, 6f, 0f, 0f, 0f)]
    public void Dynamic_bodies_fall_by_their_gravity_scale_and_a_force_acts_for_one_step(
        RigidbodyType2D type, float gravityScale, float forceX, float velocityX, float velocityY1, float velocityY2)
    {
        GameObject go = new("body");
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.bodyType = type;
        body.gravityScale = gravityScale;
        // With a force of 6 the first step adds 6 / 60 = 0.1 to the velocity. It is still 0.1
        // after the second step, so the force was spent in the first. The kinematic row ignores
        // both force and gravity.
        body.AddForce(new Vector2(forceX, 0f));

        host.Run(1);
        Assert.Equal(velocityX, body.velocity.X, 4);
        Assert.Equal(velocityY1, body.velocity.Y, 4);
        // Velocity is updated before position, so the first step already moves the body. At scale
        // 1, velocity is -0.1635 and y is -0.1635 / 60 = -0.002725; after two steps y is about
        // -0.008175.
        Assert.Equal(velocityY1 * Step, body.position.Y, 5);

        host.Run(1);
        Assert.Equal(velocityX, body.velocity.X, 4);
        Assert.Equal(velocityY2, body.velocity.Y, 4);
        Assert.Equal((velocityY1 + velocityY2) * Step, body.position.Y, 5);
    }

    [Fact]
    public void Move_position_lands_in_the_next_physics_step()
    {
        Rigidbody2D body = Mover("mover", 0f, 0f);
        body.gameObject.AddComponent<MoveInUpdate>();

        host.Run(1);

        // Moved during Update, applied by the physics step of the same frame, seen by LateUpdate.
        Assert.Equal(new Vector2(2f, 3f), body.position);
        Assert.Equal(new Vector3(2f, 3f, 0f), body.GetComponent<MoveInUpdate>()!.SeenInLateUpdate);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves_or_meets_and_queued_moves_wait()
    {
        Tile("tile", 0f, 0f);
        Rigidbody2D mover = Mover("mover", 5f, 0f);
        GameObject faller = new("faller");
        Rigidbody2D falling = faller.AddComponent<Rigidbody2D>();
        // A frame at normal speed gives the faller some velocity, so it would visibly drift if
        // physics ran while time is stopped.
        host.Run(1);
        Vector2 fallerAt = falling.position;

        Time.timeScale = 0f;
        // Queued while time is stopped: the mover stays at x = 5 for five frames, then lands on
        // the tile and enters it in the first step after time resumes.
        mover.MovePosition(Vector2.Zero);
        host.Run(5);
        Assert.Equal(new Vector2(5f, 0f), mover.position);
        Assert.Equal(fallerAt, falling.position);
        Assert.Empty(LogOf(mover));

        Time.timeScale = 1f;
        host.Run(1);
        Assert.Equal(Vector2.Zero, mover.position);
        Assert.Equal(["Enter tile"], LogOf(mover));
        Assert.True(falling.position.Y < fallerAt.Y);
    }

    private sealed class MoveInUpdate : Behaviour
    {
        public Vector3 SeenInLateUpdate { get; private set; }

        protected internal override void Update() => GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(2f, 3f));

        /// <summary>
        /// Reads the transform rather than the body, to show that the physics result has reached it
        /// by this point in the frame.
        /// </summary>
        protected internal override void LateUpdate() => SeenInLateUpdate = transform.position;
    }
}
