using Tavrin.Engine;

namespace Tavrin.Game;

/// <summary>The build list: every scene by position and name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRunner scenes)
    {
        _ = scenes;
    }
}
