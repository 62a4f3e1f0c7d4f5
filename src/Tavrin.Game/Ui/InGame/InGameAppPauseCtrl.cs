namespace Tavrin.Game;

/// <summary>
/// Pauses a stage when the application goes to the background (the desktop window loses
/// focus): the same options panel as the pause button, without the click. Not during the
/// death countdown, and coming back does not resume: the player resumes with the panel.
/// </summary>
public sealed class InGameAppPauseCtrl : Behaviour
{
    /// <summary>The in-game options panel.</summary>
    public GameObject? InGameOption;

    /// <summary>The continue panel's canvas.</summary>
    public GameObject? ResultUI;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || SceneManager.GetActiveScene().buildIndex != SceneNames.InGameIndex)
        {
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        if (value.IsUserDie || InGamePause.IsShown(ResultUI) || InGamePause.IsShown(InGameOption))
        {
            return;
        }
        InGamePause.Pause(value, InGameOption);
    }
}
