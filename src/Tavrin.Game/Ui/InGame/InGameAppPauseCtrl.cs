namespace Tavrin.Game;

/// <summary>
/// Pauses play when the application goes to the background (the desktop window loses
/// focus): the same options panel as the pause button, without the click. Not during the
/// death countdown, and coming back does not resume: the player resumes with the panel.
/// Stages, pass maps and the tutorial each carry one, told which scene they serve, so a
/// notice that arrives while another scene is already active does nothing. A scene that
/// starts while the window is still away opens under the panel as well; once paused, a
/// time away is left alone, so a player who resumes before the window comes back (a pad,
/// which plays without the focus) keeps playing.
/// </summary>
public sealed class InGameAppPauseCtrl : Behaviour
{
    /// <summary>The in-game options panel.</summary>
    public GameObject? InGameOption;

    /// <summary>The continue panel's canvas.</summary>
    public GameObject? ResultUI;

    /// <summary>The scene whose play this pauses.</summary>
    public string SceneName = SceneNames.InGame;

    // Play was paused (or a panel was up already) during the present time away.
    private bool pausedWhileAway;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PauseIfPlaying();
        }
    }

    // A scene that starts while the window is away (it loaded behind another window) opens paused too.
    protected override void Update()
    {
        if (Application.isFocused)
        {
            pausedWhileAway = false;
        }
        else if (!pausedWhileAway)
        {
            PauseIfPlaying();
        }
    }

    private void PauseIfPlaying()
    {
        if (SceneManager.GetActiveScene().name != SceneName)
        {
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        if (value.IsUserDie)
        {
            // The countdown is not paused; asked again once it is over.
            return;
        }
        pausedWhileAway = true;
        if (!InGamePause.IsShown(ResultUI) && !InGamePause.IsShown(InGameOption))
        {
            InGamePause.Pause(value, InGameOption);
        }
    }
}
