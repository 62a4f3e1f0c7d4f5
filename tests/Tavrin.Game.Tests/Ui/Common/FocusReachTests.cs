using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Common;

/// <summary>
/// A keyboard player reaches every button: on each screen, and in each panel it can show,
/// the arrows lead from the widget the focus starts on to every pressable button there.
/// </summary>
public sealed class FocusReachTests
{
    private static readonly KeyCode[] Arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];

    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.SkineChange)]
    [InlineData(SceneNames.Result)]
    [InlineData(SceneNames.InGame)]
    [InlineData(SceneNames.Pass)]
    public void The_arrows_reach_every_button_of_the_screen_and_of_each_panel(string scene)
    {
        using HeadlessHost headless = new(seed: 3);
        GameSetup.Install(headless.Host);
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.EG;
        ValueManager.GetInstance().IsShowOpening = true;
        headless.Host.Start(headless.Host.Scenes.IndexOf(scene));
        headless.Run(30);

        var faults = new List<string>();
        var panels = new List<RectTransform>();
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            foreach (RectTransform rect in root.GetComponentsInChildren<RectTransform>(includeInactive: true))
            {
                if (rect.trapsFocus && !rect.gameObject.activeInHierarchy)
                {
                    panels.Add(rect);
                }
            }
        }
        if (!GameHost.Current.Ui.Focus.worldTakesKeys)
        {
            Walk(headless, null, faults);
        }
        foreach (RectTransform panel in panels)
        {
            panel.gameObject.SetActive(true);
            headless.Run(2);
            Walk(headless, panel.gameObject, faults);
            panel.gameObject.SetActive(false);
            headless.Run(2);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // From every widget reached so far, each arrow once: what the focus lands on is reached too.
    private static void Walk(HeadlessHost headless, GameObject? panel, List<string> faults)
    {
        UiFocus focus = GameHost.Current.Ui.Focus;
        var buttons = new List<Button>();
        foreach (GameObject root in panel == null ? SceneManager.GetActiveScene().GetRootGameObjects() : [panel])
        {
            foreach (Button button in root.GetComponentsInChildren<Button>())
            {
                if (button.IsInteractable() && (panel != null || !InShownTrap(button)))
                {
                    buttons.Add(button);
                }
            }
        }
        if (buttons.Count == 0)
        {
            return;
        }
        var reached = new List<Selectable>();
        var queue = new Queue<Selectable>();
        Selectable start = focus.current ?? buttons[0];
        reached.Add(start);
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            Selectable from = queue.Dequeue();
            foreach (KeyCode arrow in Arrows)
            {
                focus.Select(from);
                headless.Input.TapKey(arrow);
                headless.Run(1);
                if (focus.current is Selectable to && !reached.Contains(to))
                {
                    reached.Add(to);
                    queue.Enqueue(to);
                }
            }
        }
        foreach (Button button in buttons)
        {
            if (!reached.Contains(button) && button.IsInteractable())
            {
                faults.Add($"{panel?.name ?? SceneManager.GetActiveScene().name}: {button.gameObject.name} cannot be reached from {start.gameObject.name}");
            }
        }
    }

    private static bool InShownTrap(Component widget)
    {
        for (Transform? t = widget.transform; t != null; t = t.parent)
        {
            if (t.GetComponent<RectTransform>() is { trapsFocus: true } rect && rect.gameObject.activeInHierarchy)
            {
                return true;
            }
        }
        return false;
    }
}
