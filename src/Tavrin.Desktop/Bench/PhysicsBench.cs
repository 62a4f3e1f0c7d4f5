/*
 * Runs one set of mover paths through two physics engines and compares their median step times.
 * The loops are made once from a fixed seed and read by both runs, and a path point depends only
 * on the step number, so both engines get the same targets. RunOurs goes first because its median
 * is the divisor of the ratio RunAether reports. In both, steps are counted from 1, movers are
 * aimed before the clock starts, and samples are kept only after the warm-up.
 */
using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using Tavrin.Engine;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// The trigger world under a stage-like load: 3,000 static 1.28 tiles filling a grid and 50
/// kinematic movers walking loops through it, so that contacts begin and end every few
/// steps. The same scene then runs in Aether.Physics2D, with the movers as dynamic sensor
/// bodies there (it reports no kinematic–static contacts).
/// </summary>
internal sealed class PhysicsBench : IBenchmark
{
    private const int Columns = 60;
    private const int Rows = 50;
    private const int MoverCount = 50;
    private const float Cell = 1.28f;
    /// <summary>
    /// Smaller than a cell, so a mover overlaps at most two columns and two rows, four tiles at
    /// once.
    /// </summary>
    private const float MoverSize = 1f;
    /// <summary>
    /// Seconds per step, shared by both engines, the path formula and the velocities given to
    /// Aether; they must agree or the movers miss their points.
    /// </summary>
    private const float Step = 1f / 60f;
    private const int WarmupSteps = 20_000;
    private const int MeasuredSteps = 20_000;
    private const int RayCount = 400_000;
    /// <summary>
    /// Shorter than a cell, so a ray along an axis crosses at most one border between tiles.
    /// </summary>
    private const float RayLength = 0.76f;
    private const int TileLayer = 8;
    private const int MoverLayer = 12;

    private readonly Loop[] loops = MakeLoops();

    public void Run(BenchReport report)
    {
        double ours = RunOurs(report);
        RunAether(report, ours);
    }

    /// <summary>
    /// Measures in three phases on one scene: physics steps alone, whole host frames for
    /// allocation, then ray casts. Returns the median step in milliseconds.
    /// </summary>
    private double RunOurs(BenchReport report)
    {
        using HeadlessHost headless = new();
        GameHost host = headless.Host;
        Walker[] walkers = new Walker[MoverCount];
        host.Build(() =>
        {
            for (int column = 0; column < Columns; column++)
            {
                for (int row = 0; row < Rows; row++)
                {
                    GameObject tile = new("tile") { layer = TileLayer };
                    tile.transform.position = new Vector3(column * Cell, row * Cell, 0f);
                    // As wide as the spacing, so neighbouring tiles meet edge to edge without
                    // gaps.
                    tile.AddComponent<BoxCollider2D>().size = new Vector2(Cell, Cell);
                    tile.AddComponent<TouchCounter>();
                }
            }
            for (int i = 0; i < MoverCount; i++)
            {
                GameObject mover = new("mover") { layer = MoverLayer };
                mover.AddComponent<BoxCollider2D>().size = new Vector2(MoverSize, MoverSize);
                mover.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                mover.AddComponent<TouchCounter>();
                walkers[i] = mover.AddComponent<Walker>();
                walkers[i].Path = loops[i];
                // Starts on point 0, so the first move, to point 1, is as short as the later ones.
                mover.transform.position = ToVector3(loops[i].At(0));
            }
        });

        PhysicsWorld world = host.Physics;
        double[] samples = new double[MeasuredSteps];
        for (int n = 1; n <= WarmupSteps + MeasuredSteps; n++)
        {
            for (int i = 0; i < walkers.Length; i++)
            {
                // Called by hand because only the physics world is stepped here, not the host's
                // frames; it stays outside the timed span.
                walkers[i].Walk(n);
            }
            long start = Stopwatch.GetTimestamp();
            world.Step(Step);
            long end = Stopwatch.GetTimestamp();
            if (n > WarmupSteps)
            {
                // Step 20,001 fills slot 0 and step 40,000 fills slot 19,999.
                samples[n - WarmupSteps - 1] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            }
        }
        // Read now, because the host frames below go on adding to this counter.
        long enters = Walker.Entries;

        // Whole frames (updates, physics, sequences, end of frame) in steady state.
        host.Run(WarmupSteps);
        // The walkers have been driven by their own Update since the host frames began, and the
        // warm-up frames before this reading are not counted.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        host.Run(MeasuredSteps);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // Must run while the host is alive: the static ray cast takes no world and relies on the
        // current scene.
        double raysPerMs = MeasureRays();

        double median = Percentile(samples, 0.5);
        report.Figure("physics.step.median_ms", median, "ms");
        report.Figure("physics.step.p99_ms", Percentile(samples, 0.99), "ms");
        report.Figure("physics.step.frame_fraction", median / BenchReport.FrameMilliseconds, "frame");
        report.Figure("physics.raycasts_per_ms", raysPerMs, "rays/ms");
        // The cast keeps fractions, so even a few bytes over the whole run show above zero before
        // the report rounds to four places.
        report.Figure("physics.alloc_bytes_per_frame", allocated / (double)MeasuredSteps, "B/frame");
        report.Note($"ours: {world.StaticCount} statics, {world.MoverCount} movers, {enters} entries heard by movers in {WarmupSteps + MeasuredSteps} steps");
        return median;
    }

    /// <summary>
    /// Casts short rays along the axes against the tiles and returns how many finish per
    /// millisecond.
    /// </summary>
    private static double MeasureRays()
    {
        Random random = new(3);
        // Origins and directions are drawn beforehand, so the timed loop pays for no random
        // numbers. The length must stay a power of two for the index mask below.
        Vector2[] origins = new Vector2[4096];
        Vector2[] directions = new Vector2[origins.Length];
        Vector2[] axes = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        for (int i = 0; i < origins.Length; i++)
        {
            // Spans the area between the centres of the outermost tiles, 0 to 75.52 across and 0
            // to 62.72 up, so each ray starts on the grid.
            origins[i] = new Vector2((float)random.NextDouble() * (Columns - 1) * Cell, (float)random.NextDouble() * (Rows - 1) * Cell);
            directions[i] = axes[random.Next(axes.Length)];
        }
        // Only the tiles' layer, so movers cannot be hit.
        int mask = 1 << TileLayer;
        int hits = 0;
        // An untimed warm-up.
        for (int i = 0; i < 20_000; i++)
        {
            hits += Physics2D.Raycast(origins[i % origins.Length], directions[i % origins.Length], RayLength, mask) ? 1 : 0;
        }
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < RayCount; i++)
        {
            // Same as a remainder by 4096, but cheaper: i = 4097 gives 1.
            int k = i & (origins.Length - 1);
            hits += Physics2D.Raycast(origins[k], directions[k], RayLength, mask) ? 1 : 0;
        }
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Uses the hit count, so the casts cannot be dropped as work without a result.
        GC.KeepAlive(hits);
        return RayCount / ms;
    }

    /// <summary>
    /// Rebuilds the scene in Aether and drives it along the same loops, then divides its median by
    /// the one passed in.
    /// </summary>
    private void RunAether(BenchReport report, double oursMedian)
    {
        World world = new(AetherVector2.Zero);
        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < Rows; row++)
            {
                Body tile = world.CreateBody(new AetherVector2(column * Cell, row * Cell), 0f, BodyType.Static);
                // A sensor reports contacts without pushing, which matches triggers.
                tile.CreateRectangle(Cell, Cell, 1f, AetherVector2.Zero).IsSensor = true;
            }
        }
        long enters = 0;
        OnCollisionEventHandler onEnter = (_, _, _) =>
        {
            enters++;
            // True accepts the contact; false would disable it.
            return true;
        };
        // Does nothing, but makes Aether pay for reporting separations too.
        OnSeparationEventHandler onExit = (_, _, _) => { };
        Body[] movers = new Body[MoverCount];
        for (int i = 0; i < MoverCount; i++)
        {
            Vector2 at = loops[i].At(0);
            Body mover = world.CreateBody(new AetherVector2(at.X, at.Y), 0f, BodyType.Dynamic);
            mover.IgnoreGravity = true;
            // A body that fell asleep would drop out of the work being timed.
            mover.SleepingAllowed = false;
            // Keeps the boxes square to the grid.
            mover.FixedRotation = true;
            Fixture fixture = mover.CreateRectangle(MoverSize, MoverSize, 1f, AetherVector2.Zero);
            fixture.IsSensor = true;
            fixture.OnCollision += onEnter;
            fixture.OnSeparation += onExit;
            movers[i] = mover;
        }

        double[] samples = new double[MeasuredSteps];
        long allocated = 0;
        for (int n = 1; n <= WarmupSteps + MeasuredSteps; n++)
        {
            for (int i = 0; i < MoverCount; i++)
            {
                // The velocity that lands the body on its next path point, as MovePosition does.
                Vector2 target = loops[i].At(n);
                AetherVector2 now = movers[i].Position;
                // Distance over step time: 0.02 units to go needs 1.2 units per second for one
                // step of 1/60 s. Taking the body's real position each time keeps small errors
                // from adding up.
                movers[i].LinearVelocity = new AetherVector2((target.X - now.X) / Step, (target.Y - now.Y) / Step);
            }
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(Step);
            long end = Stopwatch.GetTimestamp();
            if (n > WarmupSteps)
            {
                // Read after the end timestamp, so the counter's own cost is not timed.
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                samples[n - WarmupSteps - 1] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            }
        }

        double median = Percentile(samples, 0.5);
        report.Figure("physics.aether.step.median_ms", median, "ms");
        // Above 1 means that Aether's median step took longer.
        report.Figure("physics.aether.ratio", median / oursMedian, "x");
        report.Figure("physics.aether.alloc_bytes_per_step", allocated / (double)MeasuredSteps, "B/step");
        report.Note($"aether: {enters} entries heard by movers in {WarmupSteps + MeasuredSteps} steps (its polygons carry a 0.01 skin)");
    }

    /// <summary>
    /// Picks the nearest rank without interpolating: of 20,000 samples, 0.5 gives index 9,999 and
    /// 0.99 gives 19,799. Sorts a copy, so the caller's array keeps its order. Needs at least one
    /// sample, since the clamp throws on an empty array.
    /// </summary>
    private static double Percentile(double[] samples, double fraction)
    {
        double[] sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    private static Loop[] MakeLoops()
    {
        // The fixed seed gives the same loops on each run; adding or reordering draws below
        // changes them all.
        Random random = new(1);
        Loop[] made = new Loop[MoverCount];
        for (int i = 0; i < MoverCount; i++)
        {
            // Two to five cells, 2.56 to 6.4 units.
            float radius = (2f + (3f * (float)random.NextDouble())) * Cell;
            // Keeps the circle a full cell inside the outermost tile centres. The widest loop has
            // a margin of 7.68, so its centre lies between 7.68 and 67.84 across.
            float margin = radius + Cell;
            Vector2 centre = new(
                margin + ((float)random.NextDouble() * (((Columns - 1) * Cell) - (2 * margin))),
                margin + ((float)random.NextDouble() * (((Rows - 1) * Cell) - (2 * margin))));
            float period = 3f + (4f * (float)random.NextDouble());
            float phase = (float)random.NextDouble() * MathF.Tau;
            // One turn takes 3 to 7 seconds, and the sign picks the direction.
            made[i] = new Loop(centre, radius, MathF.Tau / period * (random.Next(2) == 0 ? 1f : -1f), phase);
        }
        return made;
    }

    private static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>A circle walked at a constant angular speed.</summary>
    private readonly record struct Loop(Vector2 Centre, float Radius, float AngularSpeed, float Phase)
    {
        /// <summary>
        /// Worked out from the step number, not from the point before, so no error builds up and
        /// points can be asked for in any order. A period of 3 seconds comes round after 180 steps.
        /// </summary>
        public Vector2 At(int step)
        {
            float angle = Phase + (AngularSpeed * step * Step);
            return Centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius);
        }
    }

    /// <summary>Moves its body along its loop, one point per frame, and counts the contacts it begins.</summary>
    private sealed class Walker : Behaviour
    {
        private Rigidbody2D? body;

        /// <summary>
        /// Static, so it sums the entries of all walkers; nothing resets it.
        /// </summary>
        public static long Entries { get; private set; }

        /// <summary>
        /// Must be set before the first Walk; a default loop has no radius and would hold the body
        /// at the origin.
        /// </summary>
        public Loop Path { get; set; }

        public void Walk(long step)
        {
            // Looked up on the first call and kept, so later steps skip the search.
            body ??= GetComponent<Rigidbody2D>();
            body!.MovePosition(Path.At((int)step));
        }

        /// <summary>
        /// Drives the walker in whole frames, with the host's frame count in place of the caller's
        /// step number.
        /// </summary>
        protected override void Update() => Walk(Time.frameCount);

        protected override void OnTriggerEnter2D(Collider2D other) => Entries++;
    }

    /// <summary>Keeps a count of what touches it, as tiles and movers of the game react to contacts.</summary>
    private sealed class TouchCounter : Behaviour
    {
        /// <summary>
        /// Rises on each enter and falls on each exit. Tiles and movers both carry this counter, so
        /// a contact calls behaviour code on both sides.
        /// </summary>
        public int Touching { get; private set; }

        protected override void OnTriggerEnter2D(Collider2D other) => Touching++;

        protected override void OnTriggerExit2D(Collider2D other) => Touching--;
    }
}
