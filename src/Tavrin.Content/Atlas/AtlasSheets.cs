namespace Tavrin.Content;

/// <summary>
/// Which pictures share pages: those that one screen or one stage shows together, so that a
/// screen needs only its own pages on the graphics card. Big pictures (whole-screen
/// backgrounds, tips, backdrop pieces) and the skin lights, of which one shows at a time,
/// have pages of their own; everything a stage draws (interface, digits, icons, buttons,
/// Tavrin, light boxes, enemies, items, shared tiles) is one "common" sheet, kept to one page
/// so that a stage frame never switches textures between its interface and its world.
/// </summary>
public static class AtlasSheets
{
    public const string Common = "common";

    /// <summary>A picture of at least this many pixels is a page of its own.</summary>
    public const int OwnPagePixels = 150_000;

    /// <summary>Folders of pictures that only one screen shows, and the sheet of that screen.</summary>
    private static readonly (string Folder, string Sheet)[] SceneFolders =
    [
        ("ui/opening/", "opening"),
        ("opening/", "opening"),
        ("ui/lobby/", "lobby"),
        ("ui/loading/", "loading"),
        ("passmap/", "passmap"),
        ("ui/result/", "result"),
        ("ui/roulette/", "roulette"),
        ("ui/skin/", "skins"),
        ("ui/gift/", "gift"),
        ("ui/upgrade/", "upgrade"),
        ("tutorial/", "tutorial"),
        // Only the last stage shows the boss.
        ("boss/", "boss"),
    ];

    public static string Of(PictureRequest picture)
    {
        string key = picture.Key;
        if ((long)picture.Width * picture.Height >= OwnPagePixels || key.StartsWith("bg/light", StringComparison.Ordinal))
        {
            return key;
        }
        foreach ((string folder, string sheet) in SceneFolders)
        {
            if (key.StartsWith(folder, StringComparison.Ordinal))
            {
                return sheet;
            }
        }
        // A stage's own tiles: "tile/s12/brick3" is on "tile/s12".
        if (key.StartsWith("tile/s", StringComparison.Ordinal) && key.Length > 6 && char.IsAsciiDigit(key[6]))
        {
            int slash = key.IndexOf('/', 6);
            if (slash > 0)
            {
                return key[..slash];
            }
        }
        return Common;
    }
}
