using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The window's placement in the user's config folder (not the data folder: the save
/// files there stay exactly the game's). Read and written whole; a missing, damaged or
/// unwritable file only means the window opens at its default place.
/// </summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.ini";

    /// <summary>The file, or null when the system names no config folder.</summary>
    public static string? DefaultPath() => StoragePaths.DefaultConfigDirectory() is string folder ? Path.Combine(folder, FileName) : null;

    public static WindowPlacement? Load(string? path) => path == null ? null : WindowPlacement.Parse(FileStore.ReadAllText(path));

    /// <summary>Writes the placement; false (nothing else happens) when it cannot.</summary>
    public static bool Save(string? path, WindowPlacement placement)
    {
        if (path == null || Path.GetDirectoryName(path) is not string folder || !FileStore.CreateDirectory(folder))
        {
            return false;
        }
        return FileStore.WriteAllText(path, placement.Format());
    }
}
