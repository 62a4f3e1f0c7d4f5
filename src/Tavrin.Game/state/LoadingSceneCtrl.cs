namespace Tavrin.Game;

/// <summary>
/// The loading scene: every change of scene but three passes through it. It loads
/// <see cref="nextScene"/> in the background and fills the bar as the load goes.
/// </summary>
public sealed class LoadingSceneCtrl : Behaviour
{
    /// <summary>The scene the loading scene loads; kept across the change to it.</summary>
    public static string nextScene = SceneNames.Start;

    /// <summary>Changes to <paramref name="sceneName"/> through the loading scene.</summary>
    public static void LoadScene(string sceneName)
    {
        nextScene = sceneName;
        SceneManager.LoadScene(SceneNames.Loading);
        ValueManager record = ValueManager.GetInstance();
        record.IsShowOpening = true;
        record.ResetDirections();
    }
}
