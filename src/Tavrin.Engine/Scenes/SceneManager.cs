namespace Tavrin.Engine;

/// <summary>Scene changes on the current host.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameHost.Current.Scenes.Load(name);

    public static void LoadScene(int buildIndex) => GameHost.Current.Scenes.Load(buildIndex);

    public static AsyncOperation LoadSceneAsync(string name) => GameHost.Current.Scenes.LoadAsync(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => GameHost.Current.Scenes.LoadAsync(buildIndex);

    public static Scene GetActiveScene() => GameHost.Current.Scenes.ActiveScene;

    /// <summary>Gives a root of the active scene to the next scene to be loaded (see <see cref="SceneRunner.MoveToNextScene"/>).</summary>
    public static void MoveToNextScene(GameObject root) => GameHost.Current.Scenes.MoveToNextScene(root);

    public static int sceneCountInBuildSettings => GameHost.Current.Scenes.SceneCount;
}
