using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// Pausing a stage from the pause button, the back key (Escape) or Enter (a pad's Start,
/// which presses the panel's continue again): play stops (time scale
/// 0) under the in-game options panel, and touch steering is suspended until 0.1 s after
/// play resumes, so the touch that pressed the panel's button does not steer Tavrin. While
/// Tavrin is dead (the continue panel's countdown) neither the button nor the key pauses.
/// </summary>
public sealed class InGamePause : Behaviour
{
    public const float ReleaseWait = 0.1f;
    private const string ReleaseSequence = "ButtonRelease";

    /// <summary>The in-game options panel.</summary>
    public GameObject? Optin;

    /// <summary>The continue panel shown when Tavrin dies.</summary>
    public GameObject? ResultUI;

    public FontRole egFont = FontRole.English;

    /// <summary>The continue panel's offer text, which takes the English font in English.</summary>
    public Text? ADTryText;

    /// <summary>The pause button, not interactable while Tavrin is dead.</summary>
    public Button? PauseButton;

    /// <summary>True when a panel (or its canvas) is shown.</summary>
    public static bool IsShown(GameObject? panel) =>
        panel != null && panel.activeInHierarchy && (panel.GetComponent<Canvas>() is not { } canvas || canvas.enabled);

    protected override void Start()
    {
        if (ADTryText != null && LanguageManager.GetInstance().GameLanguage == LANGUAGE.EG)
        {
            ADTryText.fontRole = egFont;
        }
    }

    protected override void Update()
    {
        ValueManager value = ValueManager.GetInstance();
        if (PauseButton != null)
        {
            PauseButton.interactable = !value.IsUserDie;
        }
        if (value.IsUserDie || IsShown(ResultUI))
        {
            return;
        }
        // A panel opened from the options (the language list…) takes the key first and closes alone.
        if (IsShown(Optin))
        {
            if (BackKey.TakeFor(Optin))
            {
                GameStart();
            }
        }
        else if (BackKey.TakeForScreen() || (BackKey.TopPanel == null && Input.GetKeyDown(KeyCode.Return)))
        {
            GameStop();
        }
    }

    /// <summary>The pause button: play stops under the options panel.</summary>
    public void GameStop()
    {
        ValueManager value = ValueManager.GetInstance();
        if (value.IsUserDie)
        {
            return;
        }
        value.UIButtonSound();
        Pause(value, Optin);
        StopSequence(ReleaseSequence);
    }

    /// <summary>The panel's continue button: play resumes, steering 0.1 s later.</summary>
    public void GameStart()
    {
        ValueManager.GetInstance().UIButtonSound();
        Optin?.SetActive(false);
        Time.timeScale = 1f;
        StopSequence(ReleaseSequence);
        StartSequence(ReleaseSequence, ReleaseButton());
    }

    /// <summary>Stops play under <paramref name="panel"/> and keeps touches from steering.</summary>
    public static void Pause(ValueManager value, GameObject? panel)
    {
        Time.timeScale = 0f;
        panel?.SetActive(true);
        value.IsButtonDown = true;
    }

    private static IEnumerator ReleaseButton()
    {
        yield return Wait.Seconds(ReleaseWait);
        ValueManager.GetInstance().IsButtonDown = false;
    }
}
