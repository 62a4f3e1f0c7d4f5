/*
 * Starts a full game session with silent sound and temporary folders, and checks that opening the
 * in-game scene gives a playable run. The state is read from the shared ValueManager instance, so
 * it has to be fetched after the session has started.
 */
using Tavrin.Game;

namespace Tavrin.Desktop.Tests;

public sealed class GameSessionTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-session-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover or missing temp folder is harmless.
        }
    }

    /// <summary>The in-game scene without a run would be a grey stage with a dead Tavrin and no budget.</summary>
    [Theory]
    [InlineData("InGameScene", null, 6)]
    [InlineData(null, 6, 6)]
    [InlineData("InGameScene", 11, 11)]
    public void Opening_the_in_game_scene_by_name_starts_a_run_as_stage_6_does(string? scene, int? stage, int played)
    {
        // A scene without a stage must play stage 6, just as stage 6 without a scene does; with
        // both given, the stage decides.
        GameSession session = GameSession.Create(
            new LaunchOptions { Scene = scene, Stage = stage, Seed = 1, DataDirectory = Path.Combine(folder, "data") },
            new SilentAudioOutput(),
            Path.Combine(folder, "cache"));
        session.Start();
        // Five frames let the scene load and build the player.
        session.Host.Run(5);

        ValueManager record = ValueManager.GetInstance();
        Assert.Equal(SceneNames.InGameIndex, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(played, record.CurStage);
        Assert.True(record.boxSize > 0, $"budget {record.boxSize}");
        Assert.False(record.IsUserDie);
        Assert.NotNull(GameObject.Find(PlayerSceneParts.PlayerName));
    }
}
