using Tavrin.Engine;

namespace Tavrin.Game;

/// <summary>Installs the game on a host: layer names, templates and the scene list.</summary>
public static class GameSetup
{
    public static void Install(GameHost host)
    {
        GameLayers.Install(host.Physics);
        TemplateCatalog.RegisterAll(host.Resources);
        SceneCatalog.RegisterAll(host.Scenes);
    }
}
