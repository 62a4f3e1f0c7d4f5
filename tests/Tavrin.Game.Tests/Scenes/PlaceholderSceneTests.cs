/*
 * Starts the SkineChange scene on a headless host and checks that tapping Escape brings up the
 * Start scene.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Scenes;

public sealed class PlaceholderSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PlaceholderSceneTests() => GameSetup.Install(host.Host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_back_key_leaves_a_scene_not_built_yet_for_the_lobby()
    {
        host.Host.Start(host.Host.Scenes.IndexOf(SceneNames.SkineChange));
        // The scene is given two frames to come up before the key arrives.
        host.Run(2);
        host.Input.TapKey(KeyCode.Escape);
        host.Run(1);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Start, 300));
    }
}
