using System.Collections;

namespace Tavrin.Game;

/// <summary>The opening scene's timer: after the title card it goes straight to the lobby.</summary>
public sealed class ChangeStartScene : Behaviour
{
    public const float OpeningSeconds = 9.1f;

    protected override void Start() => StartSequence("Opening", GoToLobby());

    private static IEnumerator GoToLobby()
    {
        yield return Wait.Seconds(OpeningSeconds);
        SceneManager.LoadScene(SceneNames.Start);
    }
}
