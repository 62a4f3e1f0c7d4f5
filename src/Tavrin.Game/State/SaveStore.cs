using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The save files under the persistent data folder, by their relative paths. Nothing here
/// throws: a read tells a missing file from one that cannot be read, a write that cannot
/// happen leaves the old file as it was (every write replaces the file whole) and says why.
/// Without a data folder (the system names none) nothing is read and every write fails.
/// </summary>
public static class SaveStore
{
    public const string NoFolder = "the system names no data folder";

    /// <summary>Whether there is a data folder to keep files in (an absolute path).</summary>
    public static bool HasFolder => Path.IsPathFullyQualified(Application.persistentDataPath);

    /// <summary>The persistent data folder followed directly by the relative path.</summary>
    public static string PathOf(string relativePath) => Application.persistentDataPath + relativePath;

    /// <summary>
    /// Whether the text files are kept on this platform: the phones and every desktop OS
    /// (a Linux player keeps progress too).
    /// </summary>
    public static bool KeepsTextFiles(RuntimePlatform platform) => platform is
        RuntimePlatform.Android or RuntimePlatform.IPhonePlayer or
        RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor;

    public static bool FolderExists(string relativePath) => HasFolder && FileStore.DirectoryExists(PathOf(relativePath));

    /// <summary>Whether anything, a file or a folder, stands at the path.</summary>
    public static bool IsTaken(string relativePath) => HasFolder && FileStore.IsTaken(PathOf(relativePath));

    public static bool CreateFolder(string relativePath, out string? error)
    {
        if (!HasFolder)
        {
            error = NoFolder;
            return false;
        }
        return FileStore.CreateDirectory(PathOf(relativePath), out error);
    }

    /// <summary>The whole file; without a data folder every file is missing.</summary>
    public static FileRead Read(string relativePath, out string text, out string? error)
    {
        if (!HasFolder)
        {
            text = "";
            error = null;
            return FileRead.Missing;
        }
        return FileStore.TryReadAllText(PathOf(relativePath), out text, out error);
    }

    public static bool Write(string relativePath, string text, out string? error)
    {
        if (!HasFolder)
        {
            error = NoFolder;
            return false;
        }
        return FileStore.WriteAllText(PathOf(relativePath), text, out error);
    }

    /// <summary>Keeps a copy of a damaged file, byte for byte, as "&lt;name&gt;.bad" beside it.</summary>
    public static void KeepDamaged(string relativePath) =>
        FileStore.CopyFile(PathOf(relativePath), PathOf(relativePath + SaveFile.DamagedSuffix));

    /// <summary>Removes what writes of this file left half done; only while no other game writes here.</summary>
    public static int RemoveStrayTemps(string folder, string fileName) =>
        HasFolder ? FileStore.RemoveStrayTemps(PathOf(folder), fileName) : 0;

    /// <summary>A decimal integer with optional blanks around it and a leading sign.</summary>
    public static bool TryParseNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out value);
}
