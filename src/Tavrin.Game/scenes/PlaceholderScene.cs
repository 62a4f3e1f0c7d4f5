namespace Tavrin.Game;

/// <summary>A scene that is not built yet: it holds the game-state record and its name.</summary>
public static class PlaceholderScene
{
    public static Action Builder(string sceneName) => () =>
    {
        _ = new GameObject(sceneName);
        PersistentObjects.Build();
    };
}
