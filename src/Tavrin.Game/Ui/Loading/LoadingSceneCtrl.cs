using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The loading scene: every change of scene but three passes through it. It loads
/// <see cref="nextScene"/> in the background, lets the bar creep towards the load's
/// progress, fills it once the load is ready and then lets the new scene in.
/// </summary>
public sealed class LoadingSceneCtrl : Behaviour
{
    private const string LoadSequence = "LoadNextScene";
    private const float TimerStep = 0.01f;
    private const float ReadyProgress = 0.9f;

    /// <summary>
    /// Builds the next stage ahead, during the loading frames (one per host; off only to
    /// compare with building it in the stage's first frame).
    /// </summary>
    public static bool PrepareStages
    {
        get => GameHost.Current.Globals.Get<NextScene>().PrepareStages;
        set => GameHost.Current.Globals.Get<NextScene>().PrepareStages = value;
    }

    /// <summary>The scene the loading scene loads; kept across the change to it (one per host).</summary>
    public static string nextScene
    {
        get => GameHost.Current.Globals.Get<NextScene>().Name;
        set => GameHost.Current.Globals.Get<NextScene>().Name = value;
    }

    public Text? infoText;
    public FontRole EGFont = FontRole.English;
    public Image? progressBar;

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float fill { get; private set; }

    /// <summary>The background load under way, once it has begun.</summary>
    public AsyncOperation? operation { get; private set; }

    /// <summary>
    /// Changes to <paramref name="sceneName"/> through the loading scene. A change made from
    /// a pause (time scale 0, touches held by the pause) would start the next scene frozen
    /// and deaf to touches, so play time runs again and touches steer again.
    /// </summary>
    public static void LoadScene(string sceneName)
    {
        nextScene = sceneName;
        SceneManager.LoadScene(SceneNames.Loading);
        Time.timeScale = 1f;
        ValueManager record = ValueManager.GetInstance();
        record.IsShowOpening = true;
        record.IsButtonDown = false;
        record.ResetDirections();
    }

    protected override void Start() => StartSequence(LoadSequence, LoadNextScene());

    private IEnumerator LoadNextScene()
    {
        if (infoText != null && LanguageManager.GetInstance().GameLanguage == LANGUAGE.EG)
        {
            infoText.fontRole = EGFont;
        }
        yield return Wait.Frame;
        if (PrepareStages && nextScene == SceneNames.InGame)
        {
            // The stage's map is built in this frame, so that its own first frame stays short.
            StageManager.Prepare(ValueManager.GetInstance().CurStage);
        }
        AsyncOperation op = SceneManager.LoadSceneAsync(nextScene);
        op.allowSceneActivation = false;
        operation = op;
        float timer = 0f;
        while (true)
        {
            yield return Wait.Frame;
            timer += TimerStep;
            if (op.progress < ReadyProgress)
            {
                SetFill(Mathf.Lerp(fill, op.progress, timer));
                if (fill >= op.progress)
                {
                    timer = 0f;
                }
                continue;
            }
            // Rounding could leave the bar a hair below full for ever; a spent timer means full.
            SetFill(timer >= 1f ? 1f : Mathf.Lerp(fill, 1f, timer));
            if (fill == 1f)
            {
                op.allowSceneActivation = true;
                yield break;
            }
        }
    }

    private void SetFill(float value)
    {
        fill = value;
        if (progressBar != null)
        {
            progressBar.fillAmount = value;
        }
    }

    /// <summary>The host's holder of <see cref="nextScene"/>.</summary>
    private sealed class NextScene
    {
        public string Name = SceneNames.Start;
        public bool PrepareStages = true;
    }
}
