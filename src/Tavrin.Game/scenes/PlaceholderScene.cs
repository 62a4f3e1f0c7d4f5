namespace Tavrin.Game;

/// <summary>A scene that is not built yet: it shows its name and a way back to the lobby.</summary>
public static class PlaceholderScene
{
    public static Action Builder(string sceneName) => () => _ = new GameObject(sceneName);
}
