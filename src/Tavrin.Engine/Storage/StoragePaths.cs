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
            root = XdgFolder("XDG_CONFIG_HOME", ".config", Environment.GetEnvironmentVariable);
        }
        return root != null && Path.IsPathFullyQualified(root) ? Path.Combine(root, "Tavrin") : null;
    }

    public static string DefaultCacheDirectory()
    {
        if (OperatingSystem.IsLinux() && XdgFolder("XDG_CACHE_HOME", ".cache", Environment.GetEnvironmentVariable) is string root)
        {
            return Path.Combine(root, "Tavrin");
        }
        return Path.Combine(Path.GetTempPath(), "Tavrin");
    }

    /// <summary>
    /// A user's base folder by the XDG rule: $<paramref name="variable"/> when it is an
    /// absolute path (a relative one is ignored), else <paramref name="underHome"/> in $HOME;
    /// null when HOME is no absolute path either.
    /// </summary>
    public static string? XdgFolder(string variable, string underHome, Func<string, string?> environment)
    {
        string? set = environment(variable);
        if (!string.IsNullOrEmpty(set) && Path.IsPathFullyQualified(set))
        {
            return set;
        }
        string? home = environment("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) ? Path.Combine(home, underHome) : null;
    }
}
