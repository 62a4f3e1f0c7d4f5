/*
 * Walks the focus through the lobby and its panels as a graph search, with buttons as nodes and
 * arrow presses as edges. Each case opens a screen by pressing buttons, collects the names of the
 * buttons in scope, and compares them with the names the arrows reach from the focused one.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Lobby;

/// <summary>Every button of the lobby and of each panel it opens can be reached by the arrows alone.</summary>
public sealed class LobbyKeyboardTests : IDisposable
{
    private readonly LobbyUi ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Each row lists the buttons to press in order to open a screen; the empty row is the lobby
    /// itself.
    /// </summary>
    public static TheoryData<string[]> Screens => new()
    {
        { Array.Empty<string>() },
        { new[] { "OptionButton" } },
        { new[] { "OptionButton", "LanguageButton" } },
        { new[] { "OptionButton", "TutorialButton" } },
        { new[] { "ControllerButton" } },
        { new[] { "HelpButton" } },
        { new[] { "InfoButton" } },
        { new[] { "ExitButton" } },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_arrows_reach_every_button_that_is_shown(string[] opened)
    {
        foreach (string button in opened)
        {
            ui.Press(button);
        }
        ui.Key(KeyCode.UpArrow); // the key after a touch shows the ring
        HashSet<string> shown = [.. InScope().Select(b => b.gameObject.name)];
        Assert.NotEmpty(shown);

        Selectable first = GameHost.Current.Ui.Focus.current!;
        var reached = new HashSet<string> { first.gameObject.name };
        var queue = new Queue<Selectable>([first]);
        KeyCode[] arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];
        while (queue.Count > 0)
        {
            Selectable from = queue.Dequeue();
            foreach (KeyCode arrow in arrows)
            {
                // The previous arrow may have moved the focus, so it is put back before the next
                // direction is tried.
                from.Select();
                ui.Run(1);
                ui.Key(arrow);
                Selectable to = GameHost.Current.Ui.Focus.current!;
                // Only a name not seen before is queued, which ends the search even though the
                // arrows lead round in circles.
                if (reached.Add(to.gameObject.name))
                {
                    queue.Enqueue(to);
                }
            }
        }
        // Equality works both ways: it fails for a button the arrows miss and also for one they
        // reach outside the open panel.
        Assert.Equal(shown.Order(), reached.Order());
    }

    // The buttons the keys may land on now: inside the topmost panel, else the whole lobby.
    private static IEnumerable<Button> InScope()
    {
        // With a panel open, only its own buttons count, so focus escaping to the lobby behind it
        // is caught.
        GameObject? top = BackKey.TopPanel;
        IEnumerable<GameObject> roots = top != null ? [top] : SceneManager.GetActiveScene().GetRootGameObjects();
        return roots.SelectMany(r => r.GetComponentsInChildren<Button>()).Where(b => b.IsInteractable());
    }
}
