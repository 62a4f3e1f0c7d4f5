namespace Tavrin.Engine;

/// <summary>The OS folders for saved data and cache when no folder is given.</summary>
public static class StoragePaths
{
    public const string EnvironmentVariable = "TAVRIN_DATA_DIR";

    /// <summary>
    /// $TAVRIN_DATA_DIR, else the user's data folder; null when the system names none
    /// (no HOME): a folder relative to wherever the game was started would scatter saves.
    /// </summary>
    public static string? DefaultDataDirectory()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        string root = OperatingSystem.IsMacOS()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support")
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathFullyQualified(root) ? Path.Combine(root, "Tavrin") : null;
    }

    /// <summary>
    /// The user's config folder for the game's own settings (the window's placement):
    /// $XDG_CONFIG_HOME or ~/.config on Linux, the roaming application data on Windows,
    /// ~/Library/Preferences on macOS; null when the system names none.
    /// </summary>
    public static string? DefaultConfigDirectory()
    {
        string? root;
        if (OperatingSystem.IsMacOS())
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Preferences");
        }
        else if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }
        else
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            root = Path.IsPathFullyQualified(xdg ?? "") ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }
        return root != null && Path.IsPathFullyQualified(root) ? Path.Combine(root, "Tavrin") : null;
    }

    public static string DefaultCacheDirectory()
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            string root = string.IsNullOrWhiteSpace(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache")
                : xdg;
            if (Path.IsPathFullyQualified(root))
            {
                return Path.Combine(root, "Tavrin");
            }
        }
        return Path.Combine(Path.GetTempPath(), "Tavrin");
    }
}
