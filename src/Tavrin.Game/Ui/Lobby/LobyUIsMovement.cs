using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The lobby's title intro, its back key and the quit question. The intro plays on the
/// first arrival after launch only: the title and the light under it appear after 0.1 s
/// and rise until the light passes <see cref="FinalPos"/>; then the first button fades in,
/// and a moment later the other eighteen with the background. Every later arrival shows
/// the lobby at once, the title already risen. A button is pressable once its fade starts.
///
/// On the bare lobby two presses of the back key within 1.5 s ask whether to quit; a shown
/// panel takes the press instead (the topmost one closes), so it never counts toward quitting.
/// </summary>
public sealed class LobyUIsMovement : Behaviour
{
    public const float IntroWait = 0.1f;
    public const float FadeStep = 0.01f;
    public const float FadeWait = 0.01f;
    public const float BackFadeStep = 0.001f;
    public const float BackFadeWait = 0.001f;
    public const float BackSpriteAlpha = 0.05f;
    public const float LogoSpeed = 0.25f;
    public const float EffectSpeed = 0.26f;
    public const float RisenBy = 1.14f;
    public const float IntroStopY = 1.13f;
    public const float ClickResetSeconds = 1.5f;

    private const string LogoSequence = "LogoFadeIn";
    private const string ButtonSequence = "ButtonFadeIn";
    private const string OthersSequence = "OthersFadeIn";
    private const string StarSequence = "BackStarFadeIn";
    private const string BackSequence = "BackSpriteFadeIn";
    private const string ClickSequence = "ClickCountReset";

    public GameObject? LogoTile;
    public GameObject? StartEffect;
    public Vector2 FinalPos;
    public float LogoFactor;
    public float StartEffectFactor;
    public bool IsLogoUpStop;

    /// <summary>The lobby's buttons and labels in their fade order: index 0 first, then 1..18 together.</summary>
    public List<Graphic> AthorOptions = [];

    public List<SkeletonAnimation> BackStars = [];
    public SpriteRenderer? backSprite;

    /// <summary>
    /// The timed reward's label and time left, shown with the rest once the intro is over
    /// (the reward button itself decides which of the two shows), and the button's picture.
    /// </summary>
    public GameObject? Times;
    public Image? ADImage;

    public int ClickCount;
    public GameObject? AppExitUI;
    public GameObject? loadingInfo;
    public Text? AppExitText;
    public Text? YesText;
    public Text? NoText;

    protected override void Start()
    {
        SetExitTexts();
        AppExitUI?.SetActive(false);
        if (ValueManager.GetInstance().IsShowOpening)
        {
            ShowRisen();
        }
        else
        {
            BeginIntro();
        }
    }

    protected override void Update()
    {
        RiseStep();
        BackKeyStep();
    }

    /// <summary>The info button: shows the info panel.</summary>
    public void OpenLoadingInfo()
    {
        ValueManager.GetInstance().UIButtonSound();
        loadingInfo?.SetActive(true);
    }

    /// <summary>The info panel's close.</summary>
    public void CloseLoadingInfo()
    {
        ValueManager.GetInstance().UIButtonSound();
        loadingInfo?.SetActive(false);
    }

    /// <summary>The tutorial prompt's yes (it has no click of its own: the scene changes at once).</summary>
    public void GOTOTutorialScene() => LoadingSceneCtrl.LoadScene(SceneNames.Tutorial);

    /// <summary>The quit button: asks the quit question.</summary>
    public void OpenAppExit()
    {
        ValueManager.GetInstance().UIButtonSound();
        ShowAppExit();
    }

    public void YesButtonAction()
    {
        ValueManager.GetInstance().UIButtonSound();
        Application.Quit();
    }

    public void NoButtonAction()
    {
        ValueManager.GetInstance().UIButtonSound();
        AppExitUI?.SetActive(false);
    }

    private void SetExitTexts()
    {
        LanguageManager language = LanguageManager.GetInstance();
        if (AppExitText != null)
        {
            AppExitText.text = language.LobyAppExitText();
        }
        if (YesText != null)
        {
            YesText.text = language.LobyYesText();
        }
        if (NoText != null)
        {
            NoText.text = language.LobyNoText();
        }
    }

    private void ShowAppExit()
    {
        SetExitTexts();
        StopSequence(ClickSequence);
        ClickCount = 0;
        AppExitUI?.SetActive(true);
    }

    // Every arrival through the loading scene: the lobby as the intro leaves it, at once.
    private void ShowRisen()
    {
        // The rise belongs to the intro alone; a risen title must not go on rising.
        IsLogoUpStop = true;
        StartEffect?.SetActive(false);
        if (LogoTile != null)
        {
            Vector3 at = LogoTile.transform.position;
            LogoTile.transform.position = new Vector3(at.X, at.Y + RisenBy, 0f);
        }
        if (backSprite != null)
        {
            backSprite.color = backSprite.color.WithAlpha(BackSpriteAlpha);
        }
    }

    private void BeginIntro()
    {
        foreach (SkeletonAnimation star in BackStars)
        {
            star.rendererEnabled = false;
        }
        if (backSprite != null)
        {
            backSprite.enabled = false;
        }
        LogoTile?.SetActive(false);
        StartEffect?.SetActive(false);
        Times?.SetActive(false);
        if (ADImage != null)
        {
            ADImage.enabled = false;
            SetPressable(ADImage, false);
        }
        if (LogoTile?.GetComponent<SpriteRenderer>() is { } logo)
        {
            logo.color = Color.white.WithAlpha(0f);
        }
        FinalPos = new Vector2(0f, IntroStopY);
        foreach (Graphic option in AthorOptions)
        {
            option.enabled = false;
            option.color = option.color.WithAlpha(0f);
            SetPressable(option, false);
        }
        StartSequence(LogoSequence, LogoFadeIn());
    }

    private IEnumerator LogoFadeIn()
    {
        yield return Wait.Seconds(IntroWait);
        StartEffect?.SetActive(true);
        LogoTile?.SetActive(true);
        SpriteRenderer? logo = LogoTile?.GetComponent<SpriteRenderer>();
        if (logo == null)
        {
            yield break;
        }
        while (logo.color.a < 1f)
        {
            logo.color = logo.color.WithAlpha(MathF.Min(1f, logo.color.a + FadeStep));
            yield return Wait.Seconds(FadeWait);
        }
    }

    private void RiseStep()
    {
        if (IsLogoUpStop || LogoTile == null || !LogoTile.activeSelf)
        {
            return;
        }
        float step = Time.deltaTime;
        Vector3 logo = LogoTile.transform.position;
        LogoFactor = logo.Y + (step * LogoSpeed);
        LogoTile.transform.position = new Vector3(logo.X, LogoFactor, 0f);
        if (StartEffect == null)
        {
            return;
        }
        StartEffectFactor = StartEffect.transform.position.Y + (step * EffectSpeed);
        StartEffect.transform.position = new Vector3(0f, StartEffectFactor, 0f);
        if (StartEffectFactor > FinalPos.Y)
        {
            IsLogoUpStop = true;
            StartSequence(OthersSequence, OthersFadeIn());
            StartSequence(ButtonSequence, ButtonFadeIn(0));
        }
    }

    private IEnumerator OthersFadeIn()
    {
        yield return Wait.Seconds(FadeWait);
        for (int i = 0; i < BackStars.Count && i < 2; i++)
        {
            StartSequence(StarSequence, StarFadeIn(i));
        }
        StartSequence(BackSequence, BackSpriteFadeIn());
        for (int i = 1; i < AthorOptions.Count; i++)
        {
            StartSequence(ButtonSequence, ButtonFadeIn(i));
        }
        if (ADImage != null)
        {
            ADImage.enabled = true;
            SetPressable(ADImage, true);
        }
        Times?.SetActive(true);
    }

    private IEnumerator ButtonFadeIn(int index)
    {
        if (index >= AthorOptions.Count)
        {
            yield break;
        }
        Graphic option = AthorOptions[index];
        option.enabled = true;
        SetPressable(option, true);
        while (option.color.a < 1f)
        {
            option.color = option.color.WithAlpha(MathF.Min(1f, option.color.a + FadeStep));
            yield return Wait.Seconds(FadeWait);
        }
    }

    // The second star also brings the faint third one, which keeps its own dim colour.
    private IEnumerator StarFadeIn(int index)
    {
        SkeletonAnimation star = BackStars[index];
        star.rendererEnabled = true;
        star.skeleton.Color = Color.white.WithAlpha(0f);
        while (star.skeleton.Color.a < 1f)
        {
            star.skeleton.Color = star.skeleton.Color.WithAlpha(MathF.Min(1f, star.skeleton.Color.a + BackFadeStep));
            if (index == 1 && BackStars.Count > 2)
            {
                BackStars[2].rendererEnabled = true;
            }
            yield return Wait.Seconds(BackFadeWait);
        }
    }

    private IEnumerator BackSpriteFadeIn()
    {
        if (backSprite == null)
        {
            yield break;
        }
        backSprite.enabled = true;
        backSprite.color = backSprite.color.WithAlpha(0f);
        while (backSprite.color.a < BackSpriteAlpha)
        {
            backSprite.color = backSprite.color.WithAlpha(MathF.Min(BackSpriteAlpha, backSprite.color.a + BackFadeStep));
            yield return Wait.Seconds(BackFadeWait);
        }
    }

    private void BackKeyStep()
    {
        if (!BackKey.Pressed)
        {
            // Two presses or more (fast presses land in one window): the question.
            if (ClickCount >= 2)
            {
                ShowAppExit();
            }
            return;
        }
        // A shown panel closes itself with the press; the bare lobby counts it.
        if (!BackKey.TakeForScreen())
        {
            return;
        }
        ClickCount++;
        if (!IsSequenceRunning(ClickSequence))
        {
            StartSequence(ClickSequence, ClickReset());
        }
    }

    private IEnumerator ClickReset()
    {
        yield return Wait.Seconds(ClickResetSeconds);
        ClickCount = 0;
    }

    private static void SetPressable(Graphic graphic, bool pressable)
    {
        if (graphic.GetComponent<Button>() is { } button)
        {
            button.interactable = pressable;
        }
    }
}
