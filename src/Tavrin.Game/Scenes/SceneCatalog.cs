/*
 * Pairs each scene name with the static method that builds it. The order of the calls matters: it
 * is the list of positions that the index constants in SceneNames repeat, counted from 0.
 */
namespace Tavrin.Game;

/// <summary>The build list: every scene by position and name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRunner scenes)
    {
        scenes.Register(SceneNames.Opening, OpeningScene.Build);
        scenes.Register(SceneNames.Start, StartScene.Build);
        scenes.Register(SceneNames.Loading, LoadingScene.Build);
        // Fourth call, hence InGameIndex 3; a scene inserted above would shift this and later
        // positions.
        scenes.Register(SceneNames.InGame, InGameScene.Build);
        scenes.Register(SceneNames.Pass, PassScene.Build);
        scenes.Register(SceneNames.SkineChange, SkineChangeScene.Build);
        scenes.Register(SceneNames.Result, ResultScene.Build);
        scenes.Register(SceneNames.RandomSkineChoice, RandomSkineChoiceScene.Build);
        scenes.Register(SceneNames.UpgradeBoxsize, UpgradeBoxsizeScene.Build);
        scenes.Register(SceneNames.Tutorial, TutorialScene.Build);
        scenes.Register(SceneNames.Ending, EndingScene.Build);
    }
}
