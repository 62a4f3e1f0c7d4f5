using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Common;

/// <summary>
/// A keyboard player reaches every button, and sees each one whole: on each screen and in
/// each panel it can show, the arrows lead from the widget the focus starts on to every
/// pressable button there, and every button lies inside the view (the 9:16 canvas that
/// every window shape shows whole, between bars).
/// </summary>
public sealed class FocusReachTests
{
    private static readonly KeyCode[] Arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];

    public static TheoryData<string> Screens() => [SceneNames.Start, SceneNames.SkineChange, SceneNames.Result, SceneNames.InGame, SceneNames.Pass];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_arrows_reach_every_button_of_the_screen_and_of_each_panel(string scene)
    {
        // A stage's bare screen has no keys for its buttons: the world takes them.
        Faultless(scene, (screen, panel, faults) =>
        {
            if (panel != null || !GameHost.Current.Ui.Focus.worldTakesKeys)
            {
                Walk(screen.Headless, panel, faults);
            }
        });
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_the_screen_and_of_each_panel_lies_inside_the_view(string scene)
    {
        Faultless(scene, (_, panel, faults) => Inside(panel, faults));
    }

    /// <summary>A button's label box stays off its icon (to a few pixels): a long first line would run into the picture.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void No_buttons_label_runs_into_its_icon(string scene)
    {
        Faultless(scene, (_, panel, faults) => ClearOfIcons(panel, faults));
    }

    // The check on the bare screen (a null panel), then on each of its panels shown alone.
    private static void Faultless(string scene, Action<ScreenPanels, GameObject?, List<string>> check)
    {
        using ScreenPanels screen = new(scene);
        var faults = new List<string>();
        check(screen, null, faults);
        screen.EachPanel(panel => check(screen, panel, faults));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static void ClearOfIcons(GameObject? panel, List<string> faults)
    {
        foreach (Button button in ScreenPanels.Buttons(panel))
        {
            Rect? label = button.transform.Find("Label")?.GetComponent<RectTransform>()?.canvasRect;
            Rect? icon = button.transform.Find("Icon")?.GetComponent<RectTransform>()?.canvasRect;
            const float touch = 4f;
            if (label is Rect l && icon is Rect i && l.xMin < i.xMax - touch && l.xMax > i.xMin + touch && l.yMin < i.yMax - touch && l.yMax > i.yMin + touch)
            {
                faults.Add($"{panel?.name ?? "screen"}: {button.gameObject.name}'s label {l} runs into its icon {i}");
            }
        }
    }

    private static void Inside(GameObject? panel, List<string> faults)
    {
        foreach (Button button in ScreenPanels.Buttons(panel))
        {
            Rect r = button.GetComponent<RectTransform>()!.canvasRect;
            if (r.xMin < 0f || r.yMin < 0f || r.xMax > Canvas.ReferenceWidth || r.yMax > Canvas.ReferenceHeight)
            {
                faults.Add($"{panel?.name ?? "screen"}: {button.gameObject.name} at {r} leaves the view");
            }
        }
    }

    // From every widget reached so far, each arrow once: what the focus lands on is reached too.
    private static void Walk(HeadlessHost headless, GameObject? panel, List<string> faults)
    {
        UiFocus focus = GameHost.Current.Ui.Focus;
        List<Button> buttons = ScreenPanels.Buttons(panel);
        if (buttons.Count == 0)
        {
            return;
        }
        Selectable start = focus.current ?? buttons[0];
        var reached = new List<Selectable> { start };
        var queue = new Queue<Selectable>(reached);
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
                faults.Add($"{panel?.name ?? "screen"}: {button.gameObject.name} cannot be reached from {start.gameObject.name}");
            }
        }
    }
}
