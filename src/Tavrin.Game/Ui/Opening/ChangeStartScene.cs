using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The opening scene's timer: after the title card it goes straight to the lobby. Off the
/// phones a key, a pad button or a click after the first second goes there at once, the
/// same way; a press at the very start (one still held from the launch) does not.
/// </summary>
public sealed class ChangeStartScene : Behaviour
{
    public const float OpeningSeconds = 9.1f;
    public const float SkipAfterSeconds = 1f;

    // F11 and F12 are the window's (fullscreen, screenshot), not a wish to skip.
    private static readonly KeyCode[] SkipKeys =
    [
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.Z, KeyCode.X, KeyCode.Space, KeyCode.Return, KeyCode.Escape,
        // A click anywhere in the window, on the black bars too.
        KeyCode.Mouse0,
    ];

    private float shownFor;
    private bool leaving;

    protected override void Start() => StartSequence("Opening", GoToLobby());

    protected override void Update()
    {
        shownFor += Time.deltaTime;
        if (!leaving && KeyHints.Shown && shownFor >= SkipAfterSeconds && SkipPressed())
        {
            StopSequence("Opening");
            Leave();
        }
    }

    private IEnumerator GoToLobby()
    {
        yield return Wait.Seconds(OpeningSeconds);
        Leave();
    }

    private void Leave()
    {
        leaving = true;
        SceneManager.LoadScene(SceneNames.Start);
    }

    private static bool SkipPressed()
    {
        foreach (KeyCode key in SkipKeys)
        {
            if (Input.GetKeyDown(key))
            {
                return true;
            }
        }
        for (int i = 0; i < Input.touchCount; i++)
        {
            if (Input.GetTouch(i).phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return false;
    }
}
