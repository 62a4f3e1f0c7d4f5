using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Common;

/// <summary>A screen opened on its own in the headless host, with the hidden panels it can show.</summary>
internal sealed class ScreenPanels : IDisposable
{
    public ScreenPanels(string scene)
    {
        Headless = new HeadlessHost(seed: 3);
        GameSetup.Install(Headless.Host);
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.EG;
        // Not the first arrival after launch: the lobby's buttons are there at once.
        ValueManager.GetInstance().IsShowOpening = true;
        Headless.Host.Start(Headless.Host.Scenes.IndexOf(scene));
        Headless.Run(30);
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            foreach (RectTransform rect in root.GetComponentsInChildren<RectTransform>(includeInactive: true))
            {
                if (rect.trapsFocus && !rect.gameObject.activeInHierarchy)
                {
                    Panels.Add(rect.gameObject);
                }
            }
        }
    }

    public HeadlessHost Headless { get; }

    /// <summary>The trapping panels hidden when the screen settled.</summary>
    public List<GameObject> Panels { get; } = [];

    /// <summary>Each panel shown alone for <paramref name="check"/>, then hidden again.</summary>
    public void EachPanel(Action<GameObject> check)
    {
        foreach (GameObject panel in Panels)
        {
            panel.SetActive(true);
            Headless.Run(2);
            check(panel);
            panel.SetActive(false);
            Headless.Run(2);
        }
    }

    /// <summary>The pressable buttons under <paramref name="panel"/>, or on the bare screen outside every shown panel.</summary>
    public static List<Button> Buttons(GameObject? panel)
    {
        var buttons = new List<Button>();
        foreach (GameObject root in panel == null ? SceneManager.GetActiveScene().GetRootGameObjects() : [panel])
        {
            foreach (Button button in root.GetComponentsInChildren<Button>())
            {
                if (button.IsInteractable() && (panel != null || !InShownPanel(button)))
                {
                    buttons.Add(button);
                }
            }
        }
        return buttons;
    }

    public void Dispose() => Headless.Dispose();

    private static bool InShownPanel(Component widget)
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
