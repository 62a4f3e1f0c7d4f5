namespace Tavrin.Autoplay;

/// <summary>
/// Goes back to the lobby from wherever the game is, by input: a question's yes (never the
/// quit question's), the panels' lobby button, the continue panel's exit, the home and back
/// buttons, the HUD's pause, else the back key; in the lobby, the back key closes what is
/// open. <see cref="Frame"/> is true once the lobby has shown with no panel over it for two seconds.
/// </summary>
public sealed class LobbyReturn(Monkey fingers)
{
    private const string QuitQuestion = "AppExitUI";

    private static readonly string[] WayOut = ["YesButton", "LobbyButton", "ExitButton", "HomeButton", "BackButton", "Close", "PauseButton"];

    private const int ClearFrames = 120;

    private int frame;
    private int clear;

    /// <summary>Gives this frame's input; true when the lobby is reached and clear.</summary>
    public bool Frame(GameHost host, List<Touch> touches)
    {
        frame++;
        if (fingers.Lifting(touches))
        {
            return false;
        }
        string scene = SceneManager.GetActiveScene().name;
        string? panel = host.Ui.Focus.topPanel?.gameObject.name;
        // Clear for a while: a start pressed just before would be fading out the lobby now.
        clear = scene == SceneNames.Start && panel == null ? clear + 1 : 0;
        if (clear > ClearFrames)
        {
            clear = 0;
            return true;
        }
        if (clear > 0)
        {
            return false;
        }
        if (frame % 20 != 0 || scene is SceneNames.Loading or SceneNames.Opening)
        {
            return false;
        }
        if (scene == SceneNames.Start || panel == QuitQuestion)
        {
            // The lobby's own exit button is the quit; its panels close by the back key.
            host.Input.TapKey(KeyCode.Escape);
            return false;
        }
        foreach (string name in WayOut)
        {
            if (fingers.TapNamed(host, touches, name))
            {
                Log?.WriteLine($"{frame} {scene} under {panel}: {name}");
                return false;
            }
        }
        Log?.WriteLine($"{frame} {scene} under {panel}: Escape");
        host.Input.TapKey(KeyCode.Escape);
        return false;
    }

    public TextWriter? Log { get; set; }
}
