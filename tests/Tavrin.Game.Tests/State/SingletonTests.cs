/*
 * Checks that game-wide objects exist once per host, both when a scene is loaded again and when
 * several hosts live in one process. ValueManager, LaunchSettings and LoadingSceneCtrl are reached
 * through static members, yet their values belong to the host that is current on the calling
 * thread. GameSetup.Install therefore runs on a host before the game is used in it, and
 * MakeCurrent switches between hosts.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.State;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SingletonTests()
    {
        GameSetup.Install(host.Host);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_record_made_again_by_a_scene_removes_itself_and_the_first_keeps_its_values()
    {
        host.Host.Start(SceneNames.StartIndex);
        host.Run(1);
        ValueManager first = ValueManager.GetInstance();
        TargetFPSCtrl? frameRate = TargetFPSCtrl.Instance;
        // Values other than the defaults make it visible if a later record took over or reset the
        // first one.
        first.MyGameStar = 321;
        first.MyLifeJam = 9;

        SceneManager.LoadScene(SceneNames.Start);
        // The frames let the scene load and any surplus objects remove themselves before they are
        // counted.
        host.Run(3);

        Assert.Same(first, ValueManager.GetInstance());
        Assert.Same(frameRate, TargetFPSCtrl.Instance);
        Assert.Equal((321, 9), (first.MyGameStar, first.MyLifeJam));
        Assert.False(first.gameObject.IsDestroyed);
        // Same instance is not proof enough, since a second object could linger unseen; the count
        // also fails if TargetFPSCtrl.Instance was null both times.
        Assert.Equal(1, CountAlive<ValueManager>());
        Assert.Equal(1, CountAlive<TargetFPSCtrl>());
    }

    [Fact]
    public void Two_hosts_in_one_process_keep_their_own_record_launch_settings_and_next_scene()
    {
        ValueManager first = ValueManager.GetInstance();
        first.MyGameStar = 5;
        LaunchSettings.Stage = 9;
        LoadingSceneCtrl.nextScene = SceneNames.Pass;

        using HeadlessHost other = new();
        GameSetup.Install(other.Host);
        ValueManager second = ValueManager.GetInstance();
        Assert.NotSame(first, second);
        Assert.Equal(0, second.MyGameStar);
        Assert.Null(LaunchSettings.Stage);
        Assert.Equal(SceneNames.Start, LoadingSceneCtrl.nextScene);

        // A host on another thread does not change which host this thread speaks to.
        Thread worker = new(() => _ = new GameHost(new HostOptions { DataDirectory = other.DataDirectory, CacheDirectory = other.CacheDirectory }));
        worker.Start();
        worker.Join();
        host.Host.MakeCurrent();
        Assert.Same(first, ValueManager.GetInstance());
        Assert.Equal(9, LaunchSettings.Stage);
        Assert.Equal(SceneNames.Pass, LoadingSceneCtrl.nextScene);
    }

    /// <summary>
    /// Looks in the active scene and in the persistent one, because an object kept over scene loads
    /// is not among the active scene's roots. Inactive objects count too, so a duplicate that was
    /// only switched off is still found.
    /// </summary>
    private static int CountAlive<T>() where T : Behaviour
    {
        int count = 0;
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            count += root.GetComponentsInChildren<T>(includeInactive: true).Length;
        }
        foreach (GameObject root in GameHost.Current.Scenes.PersistentScene.GetRootGameObjects())
        {
            count += root.GetComponentsInChildren<T>(includeInactive: true).Length;
        }
        return count;
    }
}
