namespace Tavrin.Game;

/// <summary>
/// The pass map's options: the in-game options panel, opened and closed as in a stage (play
/// waits under it), and its way back to the lobby. Leaving for the lobby ends the run as
/// quitting a stage does: the stars counted since the stage began are taken back and every
/// item of the run is put away.
/// </summary>
public sealed class PassOptionCtrl : Behaviour
{
    /// <summary>The options panel.</summary>
    public GameObject? OptionUI;

    /// <summary>The shared pause that shows and hides <see cref="OptionUI"/>.</summary>
    public InGamePause? Pause;

    public void OpenOption() => Pause?.GameStop();

    public void CloseOption() => Pause?.GameStart();

    /// <summary>The panel's exit: back to the lobby, nothing of the run kept.</summary>
    public void GoToStartScene() => OptionUICtrl.LeaveForLobby();
}
