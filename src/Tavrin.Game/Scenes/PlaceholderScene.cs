/*
 * Puts a camera, a canvas with the scene's name as heading and one button together for whatever
 * name is passed in. That button and the back key of PlaceholderBackCtrl both leave through
 * BackToLobby.
 */
namespace Tavrin.Game;

/// <summary>A scene that is not built yet: it shows its name and a way back to the lobby.</summary>
public static class PlaceholderScene
{
    /// <summary>
    /// Captures the name and builds nothing yet; each run of the returned action builds the screen
    /// afresh.
    /// </summary>
    public static Action Builder(string sceneName) => () => Build(sceneName);

    public static void Build(string sceneName)
    {
        UiBuilder.SceneCamera();
        GameObject canvas = UiBuilder.Canvas(sceneName);
        UiBuilder.Backdrop(canvas, "Background", UiArt.LobbyBackground, new Color(0.6f, 0.6f, 0.7f));
        UiBuilder.Label(canvas, "SceneName", sceneName, new Vector2(360f, 720f), new Vector2(660f, 120f), 56f, UiBuilder.Heading, FontRole.English);
        Button back = UiBuilder.Button(canvas, "BackToLobby", UiArt.PillButton, new Vector2(360f, 420f), new Vector2(380f, 116f), BackToLobby);
        UiBuilder.Caption(back, "Lobby", 44f, Color.white, FontRole.English, Vector2.Zero);
    }

    private static void BackToLobby()
    {
        ValueManager.GetInstance().UIButtonSound();
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
    }
}
