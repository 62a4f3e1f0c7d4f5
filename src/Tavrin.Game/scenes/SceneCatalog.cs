/*
 * Registers eleven scenes with the runner, each under its name and with a PlaceholderScene builder
 * for that same name. Builder only returns an action, so no scene object is made while
 * registering.
 */
namespace Tavrin.Game;

/// <summary>The build list: every scene by position and name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRunner scenes)
    {
        // No index is passed, so a scene's position can only follow from the order of these calls.
        scenes.Register(SceneNames.Opening, PlaceholderScene.Builder(SceneNames.Opening));
        scenes.Register(SceneNames.Start, PlaceholderScene.Builder(SceneNames.Start));
        scenes.Register(SceneNames.Loading, PlaceholderScene.Builder(SceneNames.Loading));
        scenes.Register(SceneNames.InGame, PlaceholderScene.Builder(SceneNames.InGame));
        scenes.Register(SceneNames.Pass, PlaceholderScene.Builder(SceneNames.Pass));
        scenes.Register(SceneNames.SkineChange, PlaceholderScene.Builder(SceneNames.SkineChange));
        scenes.Register(SceneNames.Result, PlaceholderScene.Builder(SceneNames.Result));
        scenes.Register(SceneNames.RandomSkineChoice, PlaceholderScene.Builder(SceneNames.RandomSkineChoice));
        scenes.Register(SceneNames.UpgradeBoxsize, PlaceholderScene.Builder(SceneNames.UpgradeBoxsize));
        scenes.Register(SceneNames.Tutorial, PlaceholderScene.Builder(SceneNames.Tutorial));
        scenes.Register(SceneNames.Ending, PlaceholderScene.Builder(SceneNames.Ending));
    }
}
