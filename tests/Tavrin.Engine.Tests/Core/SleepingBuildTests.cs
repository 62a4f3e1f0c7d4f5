/*
 * Exercises BuildAsleep, which makes objects that stay dormant until Wake is called on the
 * SleepingBuild it returns. The constructor starts a scene holding one running object, "early", so
 * sleeping objects can be compared with live ones. CallRecorder instances write to the shared
 * static Calls list as "name.Method", which makes the order across objects visible. Tests step
 * frames with host.Run and compare the whole list.
 */
namespace Tavrin.Engine.Tests.Core;

public sealed class SleepingBuildTests : IDisposable
{
    /// <summary>
    /// Static so that recorders on different objects reach it without a reference. xUnit runs the
    /// tests of one class one after another, so clearing it in the constructor is enough to
    /// separate them.
    /// </summary>
    private static readonly List<string> Calls = [];
    private readonly HeadlessHost host = new();

    public SleepingBuildTests()
    {
        Calls.Clear();
        host.Host.Scenes.Register("First", () => new GameObject("early").AddComponent<CallRecorder>());
        host.Host.Scenes.Register("Second", () => new GameObject("second").AddComponent<CallRecorder>());
        host.Host.Start(0);
        host.Run(1);
        // Drops the Awake, Start and Update that "early" logged in the setup frame, so expected
        // lists begin with the test's own actions.
        Calls.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Objects_built_asleep_hear_nothing_collide_with_nothing_and_draw_nothing_until_woken()
    {
        SleepingBuild asleep = host.Host.BuildAsleep(() =>
        {
            GameObject a = new("a") { layer = 8 };
            a.AddComponent<CallRecorder>();
            a.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            a.AddComponent<SpriteRenderer>().sprite = Sprite.Get("test/a");
            GameObject b = new("b");
            b.transform.SetParent(a.transform, false);
            b.AddComponent<CallRecorder>();
            // Destroyed while still asleep: it leaves no calls and does not appear in Roots.
            GameObject.Destroy(new GameObject("gone").AddComponent<CallRecorder>().gameObject);
        });
        host.Host.Build(() => new GameObject("late").AddComponent<CallRecorder>());
        host.Run(2);

        // In the first frame late.Start comes before early.Update, because pending Starts run
        // ahead of the Updates. The second frame has the two Updates alone.
        Assert.Equal(["late.Awake", "late.Start", "early.Update", "late.Update", "early.Update", "late.Update"], Calls);
        Assert.NotNull(GameObject.Find("a"));
        // The ray starts at x = -3 and would meet the left edge of a's box at x = -0.5 if a were
        // awake. The same ray is cast again after waking and does hit.
        Assert.Null(Physics2D.Raycast(new Vector2(-3f, 0f), new Vector2(1f, 0f), 10f).collider);
        List<IWorldDrawable> drawn = [];
        host.Host.Rendering.CollectVisible(drawn);
        Assert.Empty(drawn);
        // Roots holds top-level objects, so the child "b" is not listed.
        Assert.Equal(["a"], asleep.Roots.ConvertAll(r => r.name));

        Calls.Clear();
        asleep.Wake();
        // A second Wake has no effect, as the single Awake per object below shows.
        asleep.Wake();
        host.Run(1);

        // Woken in the order made, and stepped after what was made before them, as if made now.
        Assert.Equal(["a.Awake", "b.Awake", "a.Start", "b.Start", "early.Update", "late.Update", "a.Update", "b.Update"], Calls);
        Assert.Equal("a", Physics2D.Raycast(new Vector2(-3f, 0f), new Vector2(1f, 0f), 10f).collider?.gameObject.name);
        host.Host.Rendering.CollectVisible(drawn);
        Assert.Single(drawn);
    }

    [Fact]
    public void Woken_inside_an_open_build_they_wake_when_it_ends_before_what_it_made()
    {
        SleepingBuild asleep = host.Host.BuildAsleep(() => new GameObject("a").AddComponent<CallRecorder>());

        host.Host.Build(() =>
        {
            // Waking is deferred to the end of the open build, yet it keeps its place in line: "a"
            // was queued before "x" was made, so a.Awake comes first.
            asleep.Wake();
            new GameObject("x").AddComponent<CallRecorder>();
            Assert.Empty(Calls);
        });

        Assert.Equal(["a.Awake", "x.Awake"], Calls);
    }

    [Fact]
    public void A_root_moved_to_the_next_scene_outlives_the_change_and_is_that_scenes_first_root()
    {
        SleepingBuild asleep = host.Host.BuildAsleep(() => new GameObject("ahead").AddComponent<CallRecorder>());
        GameObject ahead = asleep.Roots[0];
        // Moved while still asleep. The scene change happens in the frame run below, which
        // destroys "early" but spares this object and lists it before the root the new scene
        // creates.
        SceneManager.MoveToNextScene(ahead);
        GameObject early = GameObject.Find("early")!;

        SceneManager.LoadScene("Second");
        host.Run(1);

        Assert.True(early.IsDestroyed);
        Assert.False(ahead.IsDestroyed);
        GameObject[] roots = SceneManager.GetActiveScene().GetRootGameObjects();
        Assert.Equal(["ahead", "second"], Array.ConvertAll(roots, r => r.name));
        Assert.Equal("Second", ahead.scene.name);
        // A child cannot be moved on its own; the argument has to be a root object.
        Assert.Throws<ArgumentException>(() => SceneManager.MoveToNextScene(ChildOf(ahead)));
    }

    [Fact]
    public void A_sleeping_build_cannot_be_made_inside_another_build_nor_woken_from_a_frame_step()
    {
        Assert.Throws<InvalidOperationException>(() => host.Host.Build(() => host.Host.BuildAsleep(() => { })));

        SleepingBuild asleep = host.Host.BuildAsleep(() => new GameObject("a").AddComponent<CallRecorder>());
        // Target is assigned before the build ends, so it is in place by the time Update runs and
        // calls Wake. The exception passes out of host.Run.
        host.Host.Build(() => new GameObject("waker").AddComponent<Waker>().Target = asleep);
        Assert.Throws<InvalidOperationException>(() => host.Run(2));
    }

    private static GameObject ChildOf(GameObject parent)
    {
        GameObject child = new("child");
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    private sealed class Waker : Behaviour
    {
        public SleepingBuild? Target { get; set; }

        protected internal override void Update() => Target?.Wake();
    }

    /// <summary>Writes its lifecycle calls into one shared list, so that the order across objects shows.</summary>
    private sealed class CallRecorder : Behaviour
    {
        protected internal override void Awake() => Calls.Add(gameObject.name + ".Awake");

        protected internal override void Start() => Calls.Add(gameObject.name + ".Start");

        protected internal override void Update() => Calls.Add(gameObject.name + ".Update");
    }
}
