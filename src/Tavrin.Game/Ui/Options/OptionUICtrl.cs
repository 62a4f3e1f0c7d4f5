namespace Tavrin.Game;

/// <summary>
/// The options panel shared by the lobby, the stage and the pass map: music and sound
/// effects on and off (obeyed at once), the language list, the control mode and the
/// tutorial prompt; over a stage also a new run from stage 1 and the way back to the lobby.
/// Each switch shows the record's state whenever the panel is shown. When the panel
/// closes over a stage the control mode is applied again, so a joystick chosen here is drawn.
/// </summary>
public sealed class OptionUICtrl : Behaviour
{
    /// <summary>The effects switch and its sprites: [0] on, [1] off.</summary>
    public Image? Effect;
    public Sprite?[] EffectSprite = [null, null];

    /// <summary>The music switch and its sprites: [0] on, [1] off.</summary>
    public Image? Bgm;
    public Sprite?[] BgmSprite = [null, null];

    /// <summary>The switches' backings with their sprites: [0] on, [1] off.</summary>
    public Image? FXLImage;
    public Sprite?[] FXImages = [null, null];
    public Image? BGMLImage;
    public Sprite?[] BGMImage = [null, null];

    /// <summary>The scene's music.</summary>
    public AudioSource? bgAudioSource;

    public GameObject? TuTorialUI;
    public GameObject? LanguageUI;
    public GameObject? ControllerUI;

    /// <summary>The stage's joystick, applied again when the panel closes; null outside a stage.</summary>
    public JoyStickOnOffCtrl? JoyStick;

    protected override void OnEnable() => ShowSwitches();

    // Only a panel hidden by its own close, not one torn down with its scene.
    protected override void OnDisable()
    {
        if (!gameObject.activeSelf)
        {
            JoyStick?.Apply();
        }
    }

    public void LanguageUIOn()
    {
        ValueManager.GetInstance().UIButtonSound();
        LanguageUI?.SetActive(true);
    }

    public void ControllerOn()
    {
        ValueManager.GetInstance().UIButtonSound();
        ControllerUI?.SetActive(true);
    }

    public void TuToUIOn()
    {
        ValueManager.GetInstance().UIButtonSound();
        TuTorialUI?.SetActive(true);
    }

    public void TuToUIOff()
    {
        ValueManager.GetInstance().UIButtonSound();
        TuTorialUI?.SetActive(false);
    }

    public void OptionX()
    {
        ValueManager.GetInstance().UIButtonSound();
        gameObject.SetActive(false);
    }

    /// <summary>Effects on or off; the click of this press still sounds, the next one follows the switch.</summary>
    public void EffectSoundOnOff()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        value.IsEFFET = !value.IsEFFET;
        ShowSwitches();
    }

    /// <summary>Music on or off, and the scene's music follows at once.</summary>
    public void BgmSoundOnOff()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        value.IsBGM = !value.IsBGM;
        ShowSwitches();
        if (bgAudioSource == null)
        {
            return;
        }
        if (!value.IsBGM)
        {
            bgAudioSource.Stop();
        }
        else if (!bgAudioSource.isPlaying)
        {
            bgAudioSource.Play();
        }
    }

    /// <summary>A new run from stage 1; the items already held stay.</summary>
    public void GoToFirstStage()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        Time.timeScale = 1f;
        value.NewRunReset();
    }

    /// <summary>Leaves the stage for the lobby: the stars collected in it are given back, the items cleared.</summary>
    public void GoToStartScene() => LeaveForLobby();

    /// <summary>What leaving play for the lobby from its options does, over a stage or the pass map.</summary>
    public static void LeaveForLobby()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        Time.timeScale = 1f;
        value.TakeBackStageStars();
        value.IsButtonDown = false;
        value.isNeerUser = false;
        value.MyStarNum = 0;
        value.CurStage = (int)STAGE.STAGE_1;
        value.RunItems?.ALLItemReset();
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
    }

    private void ShowSwitches()
    {
        ValueManager value = ValueManager.GetInstance();
        int effect = value.IsEFFET ? 0 : 1;
        int music = value.IsBGM ? 0 : 1;
        Show(Effect, EffectSprite, effect);
        Show(FXLImage, FXImages, effect);
        Show(Bgm, BgmSprite, music);
        Show(BGMLImage, BGMImage, music);
    }

    private static void Show(Image? image, Sprite?[] sprites, int index)
    {
        if (image != null && index < sprites.Length)
        {
            image.sprite = sprites[index];
        }
    }
}
