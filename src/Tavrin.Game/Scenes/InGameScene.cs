namespace Tavrin.Game;

/// <summary>
/// The in-game scene: one stage of a run. Each subsystem adds its objects with one call;
/// the order matters only where a part's start needs the built map (after the driver).
/// </summary>
public static class InGameScene
{
    public static void Build()
    {
        WorldSceneParts.Build();
        EnemySceneParts.Build();
        WorldSceneParts.BuildAfterStageDriver();
        PlayerControl player = PlayerSceneParts.Build();
        WorldSceneParts.BuildStageEnd(player);
        InGameInterface.Build().SetResultUI(ContinuePanel.Build(player));
        PowerLightItemButtons.Build();
    }
}
