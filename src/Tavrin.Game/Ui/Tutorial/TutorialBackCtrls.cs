namespace Tavrin.Game;

/// <summary>
/// The tutorial's pause: the pause button and the panel's continue button go through the
/// stage's own pause, so Escape (which that pause handles) and the buttons stop and resume
/// play the same way. The panel's exit leaves for the lobby with play time running again.
/// </summary>
public sealed class TutorialBackCtrls : Behaviour
{
    public InGamePause? Pause;

    /// <summary>The pause button: play stops under the panel.</summary>
    public void OptionOn() => Pause?.GameStop();

    /// <summary>The panel's continue button: play resumes.</summary>
    public void OptionOff() => Pause?.GameStart();

    /// <summary>The panel's exit button: back to the lobby.</summary>
    public void BackToTheStartScene()
    {
        ValueManager.GetInstance().UIButtonSound();
        Time.timeScale = 1f;
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
    }
}
