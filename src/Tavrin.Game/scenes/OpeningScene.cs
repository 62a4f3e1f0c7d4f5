namespace Tavrin.Game;

/// <summary>The scene the application opens on: the title card, then the lobby.</summary>
public static class OpeningScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        var opening = new GameObject("ChangeStartScene");
        opening.AddComponent<ChangeStartScene>();
    }
}
