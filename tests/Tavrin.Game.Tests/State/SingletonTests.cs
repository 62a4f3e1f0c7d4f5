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
        first.MyGameStar = 321;
        first.MyLifeJam = 9;

        SceneManager.LoadScene(SceneNames.Start);
        host.Run(3);

        Assert.Same(first, ValueManager.GetInstance());
        Assert.Same(frameRate, TargetFPSCtrl.Instance);
        Assert.Equal((321, 9), (first.MyGameStar, first.MyLifeJam));
        Assert.False(first.gameObject.IsDestroyed);
        Assert.Equal(1, CountAlive<ValueManager>());
        Assert.Equal(1, CountAlive<TargetFPSCtrl>());
    }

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
