namespace Tavrin.Game;

/// <summary>
/// The in-game scene: one stage of a run. Each subsystem adds its objects with one call;
/// the order matters only where a part's start needs the built map (after the driver).
/// </summary>
public static class InGameScene
{
    public static void Build()
    {
        if (StageManager.IsPrepared(ValueManager.GetInstance().CurStage))
        {
            // Made ahead by the loading scene; they wake with this build.
            StageManager.WakePreparedWorld();
        }
        else
        {
            WorldSceneParts.Build();
        }
        EnemySceneParts.Build();
        WorldSceneParts.BuildAfterStageDriver();
        PlayerControl player = PlayerSceneParts.Build();
        WorldSceneParts.BuildStageEnd(player);
        EnemySceneParts.BuildBoss(player.EndingGateObj);
        InGameInterface.Build().SetResultUI(ContinuePanel.Build(player));
        PowerLightItemButtons.Build();
    }
}
