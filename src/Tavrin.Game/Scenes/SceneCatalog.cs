namespace Tavrin.Game;

/// <summary>The build list: every scene by position and name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRunner scenes)
    {
        scenes.Register(SceneNames.Opening, OpeningScene.Build);
        scenes.Register(SceneNames.Start, StartScene.Build);
        scenes.Register(SceneNames.Loading, LoadingScene.Build);
        scenes.Register(SceneNames.InGame, InGameScene.Build);
        scenes.Register(SceneNames.Pass, PlaceholderScene.Builder(SceneNames.Pass));
        scenes.Register(SceneNames.SkineChange, PlaceholderScene.Builder(SceneNames.SkineChange));
        scenes.Register(SceneNames.Result, ResultScene.Build);
        scenes.Register(SceneNames.RandomSkineChoice, PlaceholderScene.Builder(SceneNames.RandomSkineChoice));
        scenes.Register(SceneNames.UpgradeBoxsize, PlaceholderScene.Builder(SceneNames.UpgradeBoxsize));
        scenes.Register(SceneNames.Tutorial, PlaceholderScene.Builder(SceneNames.Tutorial));
        scenes.Register(SceneNames.Ending, PlaceholderScene.Builder(SceneNames.Ending));
    }
}
