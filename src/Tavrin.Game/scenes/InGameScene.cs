namespace Tavrin.Game;

/// <summary>The in-game scene: one stage of a run.</summary>
public static class InGameScene
{
    public static void Build()
    {
        // Until the stage is built here, the scene shows its name and a way back.
        PlaceholderScene.Builder(SceneNames.InGame)();
    }
}
