/*
 * Walks a single run through the stage sequence, alternating between the in-game scene and the
 * pass map. Each round drops a next-stage gate onto the player, waits for the pass map, then moves
 * the player onto the exit and waits for the next stage. The stage value lives in the ValueManager
 * record and is compared with the loop's counter, so every round builds on the one before it.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Scenes;

public sealed class RunThroughPassMapsTests
{
    private static string ActiveScene => SceneManager.GetActiveScene().name;

    private static GameObject Player => GameObject.Find(PlayerSceneParts.PlayerName)!;

    [Fact]
    public void A_run_goes_from_stage_1_through_every_pass_map_to_stage_12()
    {
        using var host = new HeadlessHost(seed: 5);
        GameSetup.Install(host.Host);
        ValueManager record = ValueManager.GetInstance();
        record.SetUpNewRun();
        host.Host.Start(SceneNames.InGameIndex);
        host.Run(3);

        for (int stage = Stages.First; stage < Stages.Last; stage++)
        {
            Assert.Equal((SceneNames.InGame, stage), (ActiveScene, record.CurStage));
            // The next-stage gate where Tavrin stands.
            host.Host.Build(() =>
            {
                var gate = new GameObject("Gate") { layer = GameLayers.NextStageGate };
                gate.transform.position = Player.transform.position;
                gate.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            });
            Assert.True(host.RunUntil(() => ActiveScene == SceneNames.Pass, 400), $"no pass map after stage value {stage}");
            host.Run(3);
            Assert.True(record.IsInPassMap && record.IsPassStage);
            // The pass map still carries the finished stage's value; it has gone up by one when
            // the next round begins.
            Assert.Equal(stage, record.CurStage);

            Player.transform.position = GameObject.Find(PassScene.ExitName)!.transform.position;
            Assert.True(host.RunUntil(() => ActiveScene == SceneNames.InGame, 400), $"no stage after the pass map of stage value {stage}");
            host.Run(3);
            Assert.False(record.IsInPassMap || record.IsPassStage || record.IsUserDie);
        }
        Assert.Equal((SceneNames.InGame, Stages.Last), (ActiveScene, record.CurStage));
    }
}
