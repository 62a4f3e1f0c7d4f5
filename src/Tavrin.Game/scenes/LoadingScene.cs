namespace Tavrin.Game;

/// <summary>The loading scene: a random tip, three blinking dots and the progress bar.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        var loader = new GameObject("LoadingSceneCtrl");
        loader.AddComponent<LoadingSceneCtrl>();
    }
}
