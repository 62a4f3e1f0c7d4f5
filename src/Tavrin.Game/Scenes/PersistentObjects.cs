/*
 * Creates one game object for each singleton component, named with nameof after its type, so
 * renaming a type also renames its object.
 */
namespace Tavrin.Game;

/// <summary>The persistent singletons that the scenes opening the application hold.</summary>
public static class PersistentObjects
{
    public static void Build()
    {
        var record = new GameObject(nameof(ValueManager));
        // The audio source goes on first, so it is already there when ValueManager is added.
        record.AddComponent<AudioSource>();
        record.AddComponent<ValueManager>();
        var language = new GameObject(nameof(LanguageManager));
        language.AddComponent<LanguageManager>();
        new GameObject(nameof(ItemManager)).AddComponent<ItemManager>();
        new GameObject(nameof(ADsManager)).AddComponent<ADsManager>();
        var frameRate = new GameObject(nameof(TargetFPSCtrl));
        frameRate.AddComponent<TargetFPSCtrl>();
    }
}
