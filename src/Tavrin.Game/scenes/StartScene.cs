namespace Tavrin.Game;

/// <summary>The lobby: start, skins and options, with the fade before a start.</summary>
public static class StartScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        _ = new GameObject(SceneNames.Start);
    }
}
