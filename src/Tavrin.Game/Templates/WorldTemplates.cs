namespace Tavrin.Game;

/// <summary>Every template of the stage world: the tiles, then the backdrop pieces.</summary>
public static class WorldTemplates
{
    public static void RegisterAll(ResourceRegistry resources)
    {
        WorldTileTemplates.RegisterAll(resources);
        WorldLightTemplates.RegisterAll(resources);
        WorldGateTemplates.RegisterAll(resources);
        WorldBackdropTemplates.RegisterAll(resources);
    }
}
