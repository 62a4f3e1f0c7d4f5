namespace Tavrin.Game;

/// <summary>The scene the application opens on: the title card, then the lobby.</summary>
public static class OpeningScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        UiBuilder.SceneCamera();
        GameObject canvas = UiBuilder.Canvas("OpeningCanvas");
        UiBuilder.Backdrop(canvas, "Card", "ui/opening/card", Color.white);
        UiBuilder.Label(canvas, "Title", "Tavrin", new Vector2(360f, 330f), new Vector2(640f, 160f), 112f, UiBuilder.Heading, FontRole.English);
        var opening = new GameObject("ChangeStartScene");
        opening.AddComponent<ChangeStartScene>();
    }
}
