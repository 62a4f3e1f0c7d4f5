namespace Tavrin.Game;

/// <summary>Registers every template the game builds, subsystem by subsystem.</summary>
public static class TemplateCatalog
{
    public static void RegisterAll(ResourceRegistry resources)
    {
        // Each subsystem adds one line here, in the order its resource folders must list.
        WorldTemplates.RegisterAll(resources);
        PlayerTemplates.Register(resources);
        ItemTemplates.Register(resources);
        EnemyTemplates.RegisterAll(resources);
    }
}
