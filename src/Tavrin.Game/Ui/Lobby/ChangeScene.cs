using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The lobby's start, skins and options buttons. Start and skins fade the screen to
/// black first; once a fade is under way further presses of either do nothing.
/// </summary>
public sealed class ChangeScene : Behaviour
{
    private const string FadeSequence = "FadeOut";

    public Image? FadeOutImage;
    public GameObject? Option;
    public bool isStart;

    protected override void Awake()
    {
        if (FadeOutImage != null)
        {
            Option?.SetActive(false);
        }
    }

    /// <summary>Start button: the tutorial while it is not done, otherwise a new run.</summary>
    public void InGameStart()
    {
        if (isStart)
        {
            return;
        }
        ValueManager.GetInstance().UIButtonSound();
        StartSequence(FadeSequence, FadeThen(StartDecision));
    }

    /// <summary>Skins button.</summary>
    public void SkineChange()
    {
        // The start's fade has already decided where the lobby goes.
        if (isStart)
        {
            return;
        }
        ValueManager.GetInstance().UIButtonSound();
        StartSequence(FadeSequence, FadeThen(static () => LoadingSceneCtrl.LoadScene(SceneNames.SkineChange)));
    }

    /// <summary>Options button.</summary>
    public void OptionOn()
    {
        ValueManager.GetInstance().UIButtonSound();
        Option?.SetActive(true);
    }

    private static void StartDecision()
    {
        ValueManager record = ValueManager.GetInstance();
        if (!record.IsTutorialDone)
        {
            LoadingSceneCtrl.LoadScene(SceneNames.Tutorial);
            return;
        }
        record.StartNewRun();
    }

    private IEnumerator FadeThen(Action then)
    {
        isStart = true;
        yield return ScreenFade.ToBlack(FadeOutImage);
        then();
    }
}
