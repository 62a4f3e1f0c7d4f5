using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The save files under the persistent data folder, by their relative paths. Failures of
/// the disk never reach the player: a read that cannot happen gives nothing, a write that
/// cannot happen leaves the old file as it was (every write replaces the file whole).
/// </summary>
public static class SaveStore
{
    /// <summary>The persistent data folder followed directly by the relative path.</summary>
    public static string PathOf(string relativePath) => Application.persistentDataPath + relativePath;

    /// <summary>
    /// Whether the text files are kept on this platform: the phones and every desktop OS
    /// (a Linux player keeps progress too).
    /// </summary>
    public static bool KeepsTextFiles(RuntimePlatform platform) => platform is
        RuntimePlatform.Android or RuntimePlatform.IPhonePlayer or
        RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor;

    public static bool FolderExists(string relativePath) => FileStore.DirectoryExists(PathOf(relativePath));

    public static bool FileExists(string relativePath) => FileStore.Exists(PathOf(relativePath));

    public static void CreateFolder(string relativePath) => FileStore.CreateDirectory(PathOf(relativePath));

    /// <summary>The whole file, or null when it cannot be read.</summary>
    public static string? ReadAll(string relativePath) => FileStore.ReadAllText(PathOf(relativePath));

    /// <summary>The first line of a file that exists; "" when it has none or cannot be read.</summary>
    public static string ReadFirstLine(string relativePath) => FileStore.ReadFirstLine(PathOf(relativePath)) ?? "";

    public static void WriteAll(string relativePath, string text) => FileStore.WriteAllText(PathOf(relativePath), text);

    /// <summary>Keeps a copy of a damaged file, byte for byte, as "&lt;name&gt;.bad" beside it.</summary>
    public static void KeepDamaged(string relativePath) =>
        FileStore.CopyFile(PathOf(relativePath), PathOf(relativePath + SaveFile.DamagedSuffix));

    /// <summary>A decimal integer with optional blanks around it and a leading sign.</summary>
    public static bool TryParseNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out value);
}
