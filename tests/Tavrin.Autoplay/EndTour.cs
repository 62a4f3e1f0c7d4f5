namespace Tavrin.Autoplay;

/// <summary>
/// The scene changes a player makes most, tried once more after a soak, by input: back to
/// the lobby, to the skins and back, a run started, paused and left for the lobby. Given a
/// frame at a time (<see cref="Frame"/>), so the real window's step hook can drive it as
/// well as a loop over the headless host.
/// </summary>
public sealed class EndTour(Monkey fingers)
{
    /// <summary>The outcome when every change happened.</summary>
    public const string Ok = "ok";

    private const int Patience = 1200;

    private const int WayBack = 20000;

    /// <summary>The most frames the tour can take before it gives up.</summary>
    public const int MostFrames = (2 * WayBack) + (3 * Patience) + 10;

    private static readonly (string Button, string[] Scenes)[] Steps =
    [
        ("SkinButton", [SceneNames.SkineChange]),
        ("BackButton", [SceneNames.Start]),
        ("StartButton", [SceneNames.InGame, SceneNames.Tutorial]),
    ];

    private readonly LobbyReturn back = new(fingers);

    // 0: back to the lobby; 1..Steps.Length: a button pressed until its scene is on; then back again.
    private int stage;
    private int tried;
    private bool pressed;

    /// <summary>Null while under way; <see cref="Ok"/>, or the step it failed at.</summary>
    public string? Outcome { get; private set; }

    /// <summary>Plays the tour on the headless host; the step it failed at, or null when every change happened.</summary>
    public static string? Run(GameHost host, Monkey fingers)
    {
        var tour = new EndTour(fingers);
        var touches = new List<Touch>();
        while (!tour.Frame(host, touches))
        {
            host.Input.SetTouches(touches);
            touches.Clear();
            host.Step();
        }
        return tour.Outcome == Ok ? null : tour.Outcome;
    }

    /// <summary>Gives this frame's input; call before the host steps it. True once the tour has ended (see <see cref="Outcome"/>).</summary>
    public bool Frame(GameHost host, List<Touch> touches)
    {
        while (Outcome == null)
        {
            if (!Reached(host, touches))
            {
                if (++tried >= (stage == 0 || stage > Steps.Length ? WayBack : Patience))
                {
                    Outcome = Failed();
                }
                return Outcome != null;
            }
            stage++;
            tried = 0;
            pressed = false;
            if (stage > Steps.Length + 1)
            {
                Outcome = Ok;
            }
        }
        return true;
    }

    // This stage's input for the frame; true once its scene is on.
    private bool Reached(GameHost host, List<Touch> touches)
    {
        if (stage == 0 || stage > Steps.Length)
        {
            return back.Frame(host, touches);
        }
        (string button, string[] scenes) = Steps[stage - 1];
        if (!pressed && !fingers.Lifting(touches))
        {
            pressed = fingers.TapNamed(host, touches, button);
        }
        fingers.Lifting(touches);
        return pressed && Array.IndexOf(scenes, SceneManager.GetActiveScene().name) >= 0;
    }

    private string Failed()
    {
        if (stage == 0)
        {
            return "back to the lobby";
        }
        if (stage > Steps.Length)
        {
            return "from the run back to the lobby";
        }
        (string button, string[] scenes) = Steps[stage - 1];
        return $"{button} to {string.Join(" or ", scenes)} (in {SceneManager.GetActiveScene().name}, pressed {pressed})";
    }
}
