namespace Tavrin.Game;

/// <summary>The persistent singletons that the scenes opening the application hold.</summary>
public static class PersistentObjects
{
    public static void Build()
    {
        var record = new GameObject("ValueManager");
        record.AddComponent<AudioSource>();
        record.AddComponent<ValueManager>();
        var language = new GameObject("LanguageManager");
        language.AddComponent<LanguageManager>();
        new GameObject("ItemManager").AddComponent<ItemManager>();
        new GameObject("ADsManager").AddComponent<ADsManager>();
        var frameRate = new GameObject("TargetFPSCtrl");
        frameRate.AddComponent<TargetFPSCtrl>();
    }
}
