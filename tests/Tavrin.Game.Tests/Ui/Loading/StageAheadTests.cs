/*
 * Compares a stage built ahead, during the loading scene, with one built in its own first frame.
 * Enter plays the same stage from the same seed with the prepare flag on and then off, and turns
 * each end state into text that must match exactly. The other test stops in the loading scene to
 * see that the prepared stage stays hidden, then follows it into the game scene. Both go through
 * ToLoading, which sets the static PrepareStages on every call, so no value carries over from an
 * earlier run.
 */
using System.Globalization;
using System.Text;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui;

public sealed class StageAheadTests
{
    [Theory]
    [InlineData(6, 1)]
    [InlineData(11, 5)]
    [InlineData(16, 16)]
    [InlineData(17, 3)]
    public void A_stage_built_during_the_loading_scene_plays_as_the_stage_built_in_its_first_frame(int stage, int seed)
    {
        string ahead = Enter(stage, seed, prepare: true);
        string inItsFrame = Enter(stage, seed, prepare: false);

        Assert.Equal(inItsFrame, ahead);
    }

    [Fact]
    public void The_stage_built_ahead_waits_asleep_and_its_first_frame_only_wakes_it()
    {
        using HeadlessHost host = new(seed: 2);
        ToLoading(host, 16, prepare: true);
        Assert.True(host.RunUntil(() => StageManager.IsPrepared(16), 10));
        // These extra frames would bring out a prepared stage that woke while the loading scene
        // still shows.
        host.Run(2);

        // Built, but nothing of it is drawn or found while the loading scene shows.
        Assert.Equal(SceneNames.Loading, SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find(WorldNames.CompleteStageTileMap));
        List<IWorldDrawable> drawn = [];
        host.Host.Rendering.CollectVisible(drawn);
        Assert.DoesNotContain(drawn, d => d is SpriteRenderer s && s.sprite?.key.StartsWith("tile/", StringComparison.Ordinal) == true);

        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.InGame, 200));
        host.Run(1);
        // Entering the game scene uses up the prepared stage. The single tile map root below shows
        // that no second stage was built beside it.
        Assert.False(StageManager.IsPrepared(16));
        GameManager driver = GameObject.Find("GameManager")!.GetComponent<GameManager>()!;
        Assert.NotEmpty(driver.m_StageManager!.m_TileMap!.m_Chunks);
        Assert.Single(SceneManager.GetActiveScene().GetRootGameObjects(), r => r.name == WorldNames.CompleteStageTileMap);
    }

    private static void ToLoading(HeadlessHost host, int stage, bool prepare)
    {
        GameSetup.Install(host.Host);
        host.Host.Start(SceneNames.StartIndex);
        host.Run(2);
        ValueManager record = ValueManager.GetInstance();
        record.SetUpNewRun();
        // Written after SetUpNewRun, so nothing that call does to the record can replace the stage
        // under test.
        record.CurStage = stage;
        LoadingSceneCtrl.PrepareStages = prepare;
        LoadingSceneCtrl.LoadScene(SceneNames.InGame);
    }

    /// <summary>Enters the stage through the loading scene, plays 90 frames and describes every object and the next random number.</summary>
    private static string Enter(int stage, int seed, bool prepare)
    {
        using HeadlessHost host = new(seed: seed);
        ToLoading(host, stage, prepare);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.InGame, 200));
        for (int i = 0; i < 90; i++)
        {
            // True in frames 10, 40 and 70, so the comparison covers a stage that gets input, not
            // only one left alone.
            if (i % 30 == 10)
            {
                host.Host.Input.TapKey(KeyCode.RightArrow);
            }
            host.Run(1);
        }
        StringBuilder text = new();
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            // Inactive objects are listed too, so a difference in something hidden also breaks the
            // match.
            foreach (Transform t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                text.Append(CultureInfo.InvariantCulture, $"{t.gameObject.name} {t.gameObject.activeInHierarchy} {t.position.X:F4} {t.position.Y:F4}\n");
            }
        }
        ValueManager record = ValueManager.GetInstance();
        // The number drawn here depends on how often the generator was used before: an extra draw
        // in one of the two runs would show up even if every object matched.
        text.Append(CultureInfo.InvariantCulture, $"start {record.startPos} hole {record.BlackHoleStartPos} player {record.playerPos} box {record.boxSize} random {GameRandom.Range(0, 1_000_000)}");
        return text.ToString();
    }
}
