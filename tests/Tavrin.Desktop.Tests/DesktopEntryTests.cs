/*
 * Installs a Linux menu entry into a temporary data folder, then reads back the entry file and the
 * icon it points to. Environment variables come from a function passed in, so the test never
 * writes to the real home folder. The other tests check the entry text alone and the refusal when
 * no folder can be found.
 */
using SkiaSharp;

namespace Tavrin.Desktop.Tests;

public sealed class DesktopEntryTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-entry-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write nothing never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_menu_entry_starts_this_program_where_it_lies_with_the_icon_drawn_beside_it()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        StringWriter output = new(), errors = new();
        string data = Path.Combine(folder, "share");
        // The spaces and the dollar sign test the quoting: the path must stand in double quotes
        // with a backslash before the dollar.
        string program = "/opt/My Games/Tavrin $1/Tavrin";

        int code = DesktopEntry.Install(output, errors, name => name == "XDG_DATA_HOME" ? data : null, program, null);

        Assert.True(code == 0, errors.ToString());
        string[] entry = File.ReadAllLines(Path.Combine(data, "applications", DesktopEntry.EntryName));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Exec=\"/opt/My Games/Tavrin \\$1/Tavrin\"", entry);
        Assert.Contains("StartupWMClass=Tavrin", entry);
        string icon = Assert.Single(entry, l => l.StartsWith("Icon=", StringComparison.Ordinal))["Icon=".Length..];
        using SKBitmap picture = SKBitmap.Decode(icon);
        Assert.Equal((DesktopEntry.IconSize, DesktopEntry.IconSize), (picture.Width, picture.Height));
        // A night sky with Tavrin in the middle: a bright centre, a dark rim, see-through corners.
        Assert.True(picture.GetPixel(128, 140).Red > 200);
        Assert.True(picture.GetPixel(40, 200).Red < 120);
        Assert.Equal(0, picture.GetPixel(1, 1).Alpha);
    }

    [Fact]
    public void Started_through_dotnet_the_entry_names_the_host_and_the_program()
    {
        // Host and program are quoted separately, so they stay two arguments.
        string text = DesktopEntry.Text("/usr/bin/dotnet", "/home/a/Tavrin.dll", "/i.png");

        Assert.Contains("Exec=\"/usr/bin/dotnet\" \"/home/a/Tavrin.dll\"\n", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_home_the_entry_is_refused_with_a_reason()
    {
        StringWriter output = new(), errors = new();

        // Every variable reads as unset. Both the Linux refusal and the one for other systems end
        // with code 1.
        int code = DesktopEntry.Install(output, errors, _ => null, "/x/Tavrin", null);

        Assert.StartsWith(OperatingSystem.IsLinux() ? "tavrin: no folder for the menu entry" : "tavrin: --desktop-entry is for Linux", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(1, code);
    }
}
