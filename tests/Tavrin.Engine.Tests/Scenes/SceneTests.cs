/*
 * Tests scene changes, both immediate requests and background loads, against two small registered
 * scenes. The constructor registers the builders and starts scene 0; the builders store their
 * Recorder components in fields, so a test can inspect an object after its scene is gone. A
 * requested load takes effect only when host.Run completes a frame, so assertions before and after
 * that call see different active scenes.
 */
using Tavrin.Engine.Tests.Core;

namespace Tavrin.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private Recorder? first;
    private Recorder? keeper;

    /// <summary>Scene 0 "First" holds a persistent keeper (kept once) and a plain object; scene 1 "Second" one object.</summary>
    public SceneTests()
    {
        host.Host.Scenes.Register("First", () =>
        {
            first = new GameObject("plain").AddComponent<Recorder>();
            // The builder runs again when scene 0 is reloaded. Without this check a second keeper
            // would be made and the field overwritten, which the Assert.Same on the reloaded scene
            // would catch.
            if (GameObject.Find("keeper") == null)
            {
                keeper = new GameObject("keeper").AddComponent<Recorder>();
                GameObject.DontDestroyOnLoad(keeper.gameObject);
            }
        });
        host.Host.Scenes.Register("Second", () => new GameObject("second").AddComponent<Recorder>());
        host.Host.Start(0);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_change_at_the_end_of_the_frame_destroys_the_old_scene_and_keeps_persistent_objects()
    {
        host.Run(1);
        SceneManager.LoadScene("Second");
        // The load is only requested so far; the old scene stays active until the frame ends.
        Assert.Equal("First", SceneManager.GetActiveScene().name);

        host.Run(1);

        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.True(first!.gameObject.IsDestroyed);
        // There are two Update and LateUpdate pairs because the old scene still runs the whole
        // frame in which it is replaced; only then do OnDisable and OnDestroy follow.
        Assert.Equal("Awake, OnEnable, Start, Update, LateUpdate, Update, LateUpdate, OnDisable, OnDestroy", first.Joined);
        Assert.False(keeper!.gameObject.IsDestroyed);
        Assert.Same(keeper.gameObject, GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("second"));

        Recorder firstKeeper = keeper;
        SceneManager.LoadScene(0);
        host.Run(2);
        Assert.Same(firstKeeper, keeper);
        Assert.Single(SceneManager.GetActiveScene().GetRootGameObjects(), root => root.name == "plain");
        Assert.DoesNotContain("OnDisable", keeper.Log);
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        AsyncOperation load = SceneManager.LoadSceneAsync("Second");
        load.allowSceneActivation = false;

        List<float> progress = [];
        for (int i = 0; i < 10; i++)
        {
            host.Run(1);
            progress.Add(load.progress);
        }

        Assert.Equal(0.9f, progress[^1]);
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9f));
        // Equal to its own sorted copy, so progress never falls from one frame to the next.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.False(load.isDone);
        Assert.Equal("First", SceneManager.GetActiveScene().name);

        load.allowSceneActivation = true;
        // One frame is enough, since loading was finished and only the activation was held back.
        host.Run(1);

        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.True(first!.gameObject.IsDestroyed);
    }
}
