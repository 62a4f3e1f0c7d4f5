using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Puts the game in a Linux desktop's application menu (--desktop-entry): the icon, drawn
/// by our code, as a PNG under the user's icon folder, and a <c>tavrin.desktop</c> entry
/// under the user's applications folder ($XDG_DATA_HOME, else ~/.local/share) that starts
/// this very program where it lies. Running it again after moving the folder mends the entry.
/// </summary>
internal static class DesktopEntry
{
    public const string EntryName = "tavrin.desktop";
    public const int IconSize = 256;

    /// <summary>Writes both files; the exit code (0, or 1 with the reason on <paramref name="errors"/>).</summary>
    public static int Install(TextWriter output, TextWriter errors, Func<string, string?> environment, string program, string? dll)
    {
        if (!OperatingSystem.IsLinux())
        {
            errors.WriteLine("tavrin: --desktop-entry is for Linux desktops; elsewhere start the program from its folder.");
            return 1;
        }
        string? root = StoragePaths.XdgFolder("XDG_DATA_HOME", Path.Combine(".local", "share"), environment);
        if (root == null)
        {
            errors.WriteLine("tavrin: no folder for the menu entry: neither XDG_DATA_HOME nor HOME is set.");
            return 1;
        }
        string iconFolder = Path.Combine(root, "icons", "hicolor", $"{IconSize}x{IconSize}", "apps");
        string icon = Path.Combine(iconFolder, "tavrin.png");
        string applications = Path.Combine(root, "applications");
        string entry = Path.Combine(applications, EntryName);
        string? error = null;
        bool written = FileStore.CreateDirectory(iconFolder, out error)
            && FileStore.WriteAllBytes(icon, AppIcon.Png(IconSize), out error)
            && FileStore.CreateDirectory(applications, out error)
            && FileStore.WriteAllText(entry, Text(program, dll, icon), out error);
        if (!written)
        {
            errors.WriteLine($"tavrin: could not write the menu entry: {error}");
            return 1;
        }
        output.WriteLine($"Tavrin is in the application menu: {entry}");
        return 0;
    }

    /// <summary>The entry for <paramref name="program"/> (with <paramref name="dll"/> when it is the dotnet host).</summary>
    public static string Text(string program, string? dll, string icon) =>
        "[Desktop Entry]\n"
        + "Type=Application\n"
        + "Name=Tavrin\n"
        + "Comment=A small fallen star climbs twelve stages by making light boxes\n"
        + $"Exec={Quote(program)}{(dll == null ? "" : " " + Quote(dll))}\n"
        + $"Icon={icon}\n"
        + "Terminal=false\n"
        + "Categories=Game;ArcadeGame;\n"
        + "StartupWMClass=Tavrin\n";

    // The quoting of an Exec argument: inside double quotes, ", `, $ and \ take a backslash.
    private static string Quote(string argument)
    {
        var quoted = new System.Text.StringBuilder("\"");
        foreach (char c in argument)
        {
            if (c is '"' or '`' or '$' or '\\')
            {
                quoted.Append('\\');
            }
            quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }
}
