/*
 * Checks the order in which the engine calls a behaviour's lifecycle methods, using Recorder and
 * its subclasses, whose logs are compared as one joined string. A test builds objects, usually
 * inside host.Host.Build so that waking waits until the build ends, then steps whole frames with
 * host.Run and reads the log. The theory gets its recorder from Arrive, which stops just before
 * the moment under test and hands back the action that triggers it. Entries pile up in a log until
 * it is cleared, so a clear marks where the next expected string begins.
 */
using System.Collections;

namespace Tavrin.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case starts with its own
    /// host and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_start_update_contacts_sequences_late_update_and_a_destroyed_object_gets_no_more_steps()
    {
        Stepper stepper = null!;
        // Stepper overlaps the tile at the origin, and its kinematic body makes the pair eligible
        // for contacts without gravity pulling it away.
        host.Host.Build(() =>
        {
            GameObject go = new("stepper");
            stepper = go.AddComponent<Stepper>();
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            new GameObject("tile").AddComponent<BoxCollider2D>();
        });
        Assert.Equal("Awake, OnEnable", stepper.Joined);

        host.Run(2);
        GameObject.Destroy(stepper.gameObject);
        host.Run(2);

        // Frame 1 gives Start to LateUpdate with Enter, and frame 2 gives Update, Stay, seq1,
        // LateUpdate. Destroy is then called between frames: frame 3 has no Update or LateUpdate,
        // but the object still hears one Stay before OnDisable and OnDestroy. Frame 4 adds
        // nothing.
        Assert.Equal(
            "Awake, OnEnable, Start, seq0, Update, Enter, LateUpdate, Update, Stay, seq1, LateUpdate, Stay, OnDisable, OnDestroy",
            stepper.Joined);
        Assert.True(stepper.gameObject.IsDestroyed);
    }

    /// <summary>
    /// Ways for a behaviour to come alive. The first two have already happened when Arrive returns;
    /// the other three wait for the returned action.
    /// </summary>
    public enum Arrival
    {
        BuiltActive,
        CreatedDuringUpdate,
        BuiltInactiveThenActivated,
        BuiltDisabledThenEnabled,
        ParentActivated,
    }

    [Theory]
    [InlineData(Arrival.BuiltActive, "Awake, OnEnable", "Start, Update, LateUpdate")]
    [InlineData(Arrival.CreatedDuringUpdate, "Awake, OnEnable", "Start, Update, LateUpdate")]
    [InlineData(Arrival.BuiltInactiveThenActivated, "", "Awake, OnEnable, Start, Update, LateUpdate")]
    [InlineData(Arrival.BuiltDisabledThenEnabled, "Awake", "OnEnable, Start, Update, LateUpdate")]
    [InlineData(Arrival.ParentActivated, "", "Awake, OnEnable, Start, Update, LateUpdate")]
    public void Start_runs_once_before_the_first_update_however_a_behaviour_arrives(Arrival arrival, string beforeArrival, string afterArrival)
    {
        // The log is split at the arrival. For BuiltInactiveThenActivated it is empty after an
        // idle frame, then the action adds Awake and OnEnable, and the frame adds Start, Update
        // and LateUpdate.
        Recorder recorder = Arrive(arrival, out Action arrive);
        Assert.Equal(beforeArrival, recorder.Joined);
        recorder.Log.Clear();

        arrive();
        host.Run(1);
        Assert.Equal(afterArrival, recorder.Joined);

        recorder.Log.Clear();
        // Switching off and on again repeats OnDisable and OnEnable but not Start, which belongs
        // to the first activation.
        recorder.gameObject.SetActive(false);
        recorder.gameObject.SetActive(true);
        host.Run(1);
        Assert.Equal("OnDisable, OnEnable, Update, LateUpdate", recorder.Joined);
    }

    [Fact]
    public void Destroying_an_object_that_never_woke_calls_nothing_and_removes_its_children()
    {
        Recorder recorder = null!;
        GameObject parent = null!;
        host.Host.Build(() =>
        {
            parent = new GameObject("parent");
            // The parent is switched off before the build ends, so the child's recorder has not
            // heard Awake and is owed neither OnDisable nor OnDestroy.
            parent.SetActive(false);
            GameObject child = new("child");
            child.transform.SetParent(parent.transform, false);
            recorder = child.AddComponent<Recorder>();
        });

        GameObject.Destroy(parent);
        host.Run(1);

        Assert.Empty(recorder.Log);
        Assert.True(recorder.gameObject.IsDestroyed);
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void A_duplicate_that_destroys_itself_in_awake_gets_nothing_more_than_its_destroy()
    {
        Duplicate duplicate = new GameObject("dup").AddComponent<Duplicate>();

        // Destruction is completed by the frame. OnEnable, OnDisable and Start are missing from
        // the log because the object was already marked for destruction during its own Awake.
        host.Run(1);

        Assert.Equal("Awake, OnDestroy", duplicate.Joined);
    }

    [Fact]
    public void An_object_switched_on_sees_its_active_children_and_a_child_it_switches_off_hears_nothing()
    {
        ChildWatcher watcher = null!;
        Recorder kept = null!;
        Recorder dropped = null!;
        host.Host.Build(() =>
        {
            GameObject parent = new("parent");
            parent.SetActive(false);
            watcher = parent.AddComponent<ChildWatcher>();
            kept = Child(parent, "kept");
            dropped = Child(parent, "dropped");
        });

        // Both calls take effect at once, without a frame, so no Start appears in the logs. The
        // parent's watcher runs before its children wake: it counts 2 in Awake and 2 in OnEnable,
        // then switches "dropped" off before that child's turn comes.
        watcher.gameObject.SetActive(true);
        watcher.gameObject.SetActive(false);

        Assert.Equal("Awake sees 2, OnEnable sees 2, OnDisable sees 0", watcher.Joined);
        Assert.Equal("Awake, OnEnable, OnDisable", kept.Joined);
        Assert.Empty(dropped.Log);
        Assert.False(dropped.gameObject.activeSelf);
    }

    private static Recorder Child(GameObject parent, string name)
    {
        GameObject child = new(name);
        child.transform.SetParent(parent.transform, false);
        return child.AddComponent<Recorder>();
    }

    /// <summary>
    /// Returns the recorder in its state just before arrival. The caller must invoke arrive before
    /// stepping the frame in which Start is expected.
    /// </summary>
    private Recorder Arrive(Arrival arrival, out Action arrive)
    {
        Recorder recorder = null!;
        // Stays a no-op for the two cases whose recorder is already awake on return.
        arrive = () => { };
        switch (arrival)
        {
            case Arrival.BuiltActive:
                host.Host.Build(() => recorder = new GameObject("r").AddComponent<Recorder>());
                break;
            case Arrival.CreatedDuringUpdate:
                Spawner spawner = new GameObject("spawner").AddComponent<Spawner>();
                // One frame lets the spawner's Update create the recorder, which wakes at once but
                // gets no Start or LateUpdate in that frame. A second frame here would run Start
                // too early for the test.
                host.Run(1);
                recorder = spawner.Spawned!;
                break;
            case Arrival.BuiltInactiveThenActivated:
                host.Host.Build(() =>
                {
                    GameObject go = new("r");
                    go.SetActive(false);
                    recorder = go.AddComponent<Recorder>();
                });
                arrive = () => recorder.gameObject.SetActive(true);
                break;
            case Arrival.BuiltDisabledThenEnabled:
                host.Host.Build(() =>
                {
                    recorder = new GameObject("r").AddComponent<Recorder>();
                    recorder.enabled = false;
                });
                arrive = () => recorder.enabled = true;
                break;
            case Arrival.ParentActivated:
                GameObject parent = new("parent");
                // Switched off before the child is attached, because outside a build a behaviour
                // added to an active object wakes immediately.
                parent.SetActive(false);
                GameObject child = new("r");
                child.transform.SetParent(parent.transform, false);
                recorder = child.AddComponent<Recorder>();
                arrive = () => parent.SetActive(true);
                break;
        }
        // The two excluded cases are already active, so an extra frame would log Start, Update and
        // LateUpdate before the test has checked "Awake, OnEnable".
        if (arrival is not (Arrival.BuiltActive or Arrival.CreatedDuringUpdate))
        {
            // A frame in which nothing may happen yet.
            host.Run(1);
        }
        return recorder;
    }

    private sealed class Stepper : Recorder
    {
        protected internal override void Start()
        {
            base.Start();
            // The sequence runs up to its first yield inside this call, which is why seq0 lands
            // between Start and Update.
            StartSequence("seq", Steps());
        }

        private IEnumerator Steps()
        {
            Log.Add("seq0");
            // Resumes in the next frame after the contact callbacks and before LateUpdate, which
            // places seq1 after Stay.
            yield return Wait.Frame;
            Log.Add("seq1");
            // Far longer than the few frames the test runs, so seq2 must be absent from the
            // expected log.
            yield return Wait.Seconds(10f);
            Log.Add("seq2");
        }
    }

    private sealed class Duplicate : Recorder
    {
        protected internal override void Awake()
        {
            base.Awake();
            // Called after the base method so that Awake is logged first.
            Destroy(gameObject);
        }
    }

    /// <summary>Counts the active recorders below it at each call; switches the "dropped" child off when enabled.</summary>
    private sealed class ChildWatcher : Behaviour
    {
        public List<string> Log { get; } = [];

        public string Joined => string.Join(", ", Log);

        protected internal override void Awake() => Log.Add("Awake sees " + Seen());

        protected internal override void OnEnable()
        {
            Log.Add("OnEnable sees " + Seen());
            // Runs after the count is logged, so OnEnable still reports both children.
            transform.Find("dropped")!.gameObject.SetActive(false);
        }

        protected internal override void OnDisable() => Log.Add("OnDisable sees " + Seen());

        /// <summary>
        /// Inactive objects are left out of the count, so OnDisable sees 0 once the parent is off,
        /// although "kept" has not been switched off itself.
        /// </summary>
        private int Seen() => gameObject.GetComponentsInChildren<Recorder>().Length;
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? Spawned { get; private set; }

        /// <summary>
        /// The null check keeps later frames from spawning further recorders.
        /// </summary>
        protected internal override void Update() => Spawned ??= new GameObject("r").AddComponent<Recorder>();
    }
}
