namespace Tavrin.Autoplay;

/// <summary>
/// The scene changes a player makes most, tried once more after a soak, by input: back to
/// the lobby, to the skins and back, a run started, paused and left for the lobby.
/// </summary>
public static class EndTour
{
    private const int Patience = 1200;

    /// <summary>Plays the tour on the host; the step it failed at, or null when every change happened.</summary>
    public static string? Run(GameHost host, Monkey fingers)
    {
        var touches = new List<Touch>();
        var back = new LobbyReturn(fingers);
        if (!Until(host, touches, () => back.Frame(host, touches), 20000))
        {
            return "back to the lobby";
        }
        (string Button, string[] Scenes)[] steps =
        [
            ("SkinButton", [SceneNames.SkineChange]),
            ("BackButton", [SceneNames.Start]),
            ("StartButton", [SceneNames.InGame, SceneNames.Tutorial]),
        ];
        foreach ((string button, string[] scenes) in steps)
        {
            bool pressed = false;
            if (!Until(host, touches, () =>
                {
                    if (!pressed && !fingers.Lifting(touches))
                    {
                        pressed = fingers.TapNamed(host, touches, button);
                    }
                    fingers.Lifting(touches);
                    return pressed && Array.IndexOf(scenes, SceneManager.GetActiveScene().name) >= 0;
                }, Patience))
            {
                return $"{button} to {string.Join(" or ", scenes)} (in {SceneManager.GetActiveScene().name}, pressed {pressed})";
            }
        }
        return Until(host, touches, () => back.Frame(host, touches), 20000) ? null : "from the run back to the lobby";
    }

    // Steps until the condition holds (it gives the frame's input), within a limit.
    private static bool Until(GameHost host, List<Touch> touches, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done())
            {
                return true;
            }
            host.Input.SetTouches(touches);
            touches.Clear();
            host.Step();
        }
        return false;
    }
}
