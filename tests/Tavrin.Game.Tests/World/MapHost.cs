using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

/// <summary>
/// A headless host with the game installed and a bare scene of the map's holders, in which
/// stage maps are built one after another with fixed seeds.
/// </summary>
internal sealed class MapHost : IDisposable
{
    private readonly int holdersScene;

    public MapHost()
    {
        GameSetup.Install(Host.Host);
        holdersScene = Host.Host.Scenes.Register("WorldHolders", WorldSceneParts.Build);
    }

    public HeadlessHost Host { get; } = new();

    public ValueManager Record => ValueManager.GetInstance();

    /// <summary>A fresh scene of holders and the map of one stage built into it with this seed.</summary>
    public StageManager Build(int stage, int seed)
    {
        Host.Host.Start(holdersScene);
        Host.Host.Random.Reseed(seed);
        Record.CurStage = stage;
        StageManager manager = new();
        manager.Init();
        return manager;
    }

    public void Dispose() => Host.Dispose();
}
