namespace Tavrin.Game;

/// <summary>The in-game scene: one stage of a run.</summary>
public static class InGameScene
{
    public static void Build()
    {
        // Until the stage is laid out here, the scene shows its name and a way back.
        PlaceholderScene.Build(SceneNames.InGame);
    }
}
