/*
 * Sends the host's application pause message, which stands for the window losing or regaining
 * focus, and checks the time scale and the pause panel. In the stage, pass map and tutorial
 * scenes, losing focus sets the scale to 0 and opens the panel, and only the player's Escape
 * undoes it. The lobby, result and skins scenes carry on unchanged. Open brings each test to a
 * settled scene before the first message is sent.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Scenes;

/// <summary>The window losing focus, in every scene where time runs for the player and in those where it does not.</summary>
public sealed class FocusLossTests : IDisposable
{
    private readonly HeadlessHost headless = new(seed: 4);

    public FocusLossTests()
    {
        GameSetup.Install(headless.Host);
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.EG;
    }

    public void Dispose()
    {
        // The time scale is static and some tests end paused, so it is put back to keep the next
        // test from starting with time stopped.
        Time.timeScale = 1f;
        headless.Dispose();
    }

    private ValueManager Value => ValueManager.GetInstance();

    /// <summary>
    /// Looked up afresh on each use, since a scene change replaces the object. It can be read only
    /// in a scene that has an InGamePause; elsewhere the lookup fails.
    /// </summary>
    private static GameObject PausePanel => GameObject.Find("InGamePause")!.GetComponent<InGamePause>()!.Optin!;

    /// <summary>
    /// A running total, so tests compare it before and after instead of expecting zero.
    /// </summary>
    private int Clicks => headless.Audio.Played.Count(p => p.Clip.name == ValueManager.ButtonClipKey);

    /// <summary>
    /// Stage and budget are set before the scene starts. The 90 frames let it settle, and the final
    /// check catches a scene that has moved on by itself.
    /// </summary>
    private void Open(string scene, int stage)
    {
        ValueManager value = Value;
        value.CurStage = stage;
        value.boxSize = 70;
        headless.Host.Start(headless.Host.Scenes.IndexOf(scene));
        headless.Run(90);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(SceneNames.InGame, 6)]
    [InlineData(SceneNames.InGame, 17)]
    [InlineData(SceneNames.Pass, 6)]
    [InlineData(SceneNames.Tutorial, 6)]
    public void Losing_focus_stops_play_under_the_pause_panel_until_the_player_resumes(string scene, int stage)
    {
        Open(scene, stage);
        Assert.False(PausePanel.activeInHierarchy);
        int clicks = Clicks;

        headless.Host.SendApplicationPause(true);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PausePanel.activeInHierarchy);
        Assert.True(Value.IsButtonDown);

        // Regaining focus alone must not resume play: 30 frames later the panel is still open.
        headless.Host.SendApplicationPause(false);
        headless.Run(30);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PausePanel.activeInHierarchy);
        // The panel opened without the button sound, since no button was pressed.
        Assert.Equal(clicks, Clicks);

        headless.Input.TapKey(KeyCode.Escape);
        headless.Run(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PausePanel.activeInHierarchy);
    }

    [Theory]
    [InlineData(SceneNames.InGame)]
    [InlineData(SceneNames.Pass)]
    [InlineData(SceneNames.Tutorial)]
    public void Play_that_starts_while_the_window_is_away_opens_paused(string scene)
    {
        Open(SceneNames.Start, 6);
        // Sent in the lobby, where it pauses nothing. No further message follows the load, so the
        // new scene has to learn by itself that the window is away.
        headless.Host.SendApplicationPause(true);
        LoadingSceneCtrl.LoadScene(scene);
        Assert.True(headless.RunUntil(() => SceneManager.GetActiveScene().name == scene, 600));
        headless.Run(5);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PausePanel.activeInHierarchy);

        headless.Host.SendApplicationPause(false);
        headless.Run(5);
        Assert.Equal(0f, Time.timeScale);
        headless.Input.TapKey(KeyCode.Escape);
        headless.Run(1);
        Assert.Equal(1f, Time.timeScale);
        // Resuming has to last: the earlier absence must not pause play again in later frames.
        headless.Run(30);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>A pad plays while another window has the focus: resumed there, play goes on.</summary>
    [Theory]
    [InlineData(SceneNames.InGame, 6)]
    [InlineData(SceneNames.Tutorial, 6)]
    public void Play_resumed_while_the_window_is_still_away_goes_on(string scene, int stage)
    {
        Open(scene, stage);
        headless.Host.SendApplicationPause(true);
        headless.Run(5);
        Assert.True(PausePanel.activeInHierarchy);

        // Escape comes with no focus message before it, so the window still counts as away. The 30
        // frames would reveal a pause applied again on each frame.
        headless.Input.TapKey(KeyCode.Escape);
        headless.Run(30);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PausePanel.activeInHierarchy);

        // The next time away pauses again.
        headless.Host.SendApplicationPause(false);
        // Returning and leaving again makes a new loss of focus, which must pause even though the
        // previous one was dismissed.
        headless.Run(2);
        headless.Host.SendApplicationPause(true);
        headless.Run(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PausePanel.activeInHierarchy);
    }

    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.Result)]
    [InlineData(SceneNames.SkineChange)]
    public void Losing_focus_where_nothing_is_played_pauses_nothing_and_the_music_goes_on(string scene)
    {
        Open(scene, 6);
        // Taken before the focus changes, so music that stops or switches gives a different text
        // afterwards.
        string music = Looping();

        headless.Host.SendApplicationPause(true);
        headless.Run(20);
        headless.Host.SendApplicationPause(false);
        headless.Run(20);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(music, Looping());
        Assert.Empty(headless.Errors.ToString());
    }

    /// <summary>
    /// Joined into one string, which keeps the names as they were at the call and compares by
    /// value.
    /// </summary>
    private string Looping() => string.Join(",", headless.Audio.Looping.Select(c => c.name));
}
