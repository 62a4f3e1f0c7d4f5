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

    /// <summary>
    /// Opens the first scene: the opening, or, with a stage given at launch, a new run
    /// played straight from that stage.
    /// </summary>
    public static void Launch(GameHost host)
    {
        host.MakeCurrent();
        if (LaunchSettings.Stage is int stage)
        {
            PersistentObjects.Build();
            ValueManager record = ValueManager.GetInstance();
            record.SetUpNewRun();
            record.CurStage = stage;
            host.Start(SceneNames.InGameIndex);
            return;
        }
        host.Start(SceneNames.OpeningIndex);
    }
}
