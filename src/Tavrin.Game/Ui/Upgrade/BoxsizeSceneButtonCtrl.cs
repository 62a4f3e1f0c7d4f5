using System.Collections;

namespace Tavrin.Game;

/// <summary>The celebration's way back: its back button, or by itself after eight seconds; once.</summary>
public sealed class BoxsizeSceneButtonCtrl : Behaviour
{
    public const float ShowSeconds = 8f;

    private const string ShowSequence = "Show";

    private bool isLeaving;

    // From the moment the scene is made, so the eight seconds end in the scene's 480th frame.
    protected override void Awake() => StartSequence(ShowSequence, EndOfShow());

    public void BackToScene()
    {
        if (isLeaving)
        {
            return;
        }
        ValueManager.GetInstance().UIButtonSound();
        Leave();
    }

    protected override void Update()
    {
        if (BackKey.Pressed)
        {
            BackToScene();
        }
    }

    private IEnumerator EndOfShow()
    {
        yield return Wait.Seconds(ShowSeconds);
        Leave();
    }

    private void Leave()
    {
        if (!isLeaving)
        {
            isLeaving = true;
            LoadingSceneCtrl.LoadScene(SceneNames.SkineChange);
        }
    }
}
