using System.Globalization;
using System.Text;

namespace Tavrin.Game;

/// <summary>
/// File access for the save files under the persistent data folder. Failures of the disk
/// never reach the player: a read that cannot happen gives nothing, a write that cannot
/// happen leaves the old file as it was.
/// </summary>
public static class SaveStore
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The persistent data folder followed directly by the relative path.</summary>
    public static string PathOf(string relativePath) => Application.persistentDataPath + relativePath;

    /// <summary>
    /// Whether the text files are kept on this platform: the phones and every desktop OS
    /// (a Linux player keeps progress too).
    /// </summary>
    public static bool KeepsTextFiles(RuntimePlatform platform) => platform is
        RuntimePlatform.Android or RuntimePlatform.IPhonePlayer or
        RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor;

    public static bool FolderExists(string relativePath) => Directory.Exists(PathOf(relativePath));

    public static bool FileExists(string relativePath) => File.Exists(PathOf(relativePath));

    public static void CreateFolder(string relativePath)
    {
        try
        {
            Directory.CreateDirectory(PathOf(relativePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The reads below then fall back to first-run values.
        }
    }

    /// <summary>The whole file, or null when it cannot be read.</summary>
    public static string? ReadAll(string relativePath)
    {
        try
        {
            return File.ReadAllText(PathOf(relativePath), Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The first line; "" for a file without any line, null when it cannot be read.</summary>
    public static string? ReadFirstLine(string relativePath)
    {
        try
        {
            using var reader = new StreamReader(PathOf(relativePath), Utf8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadLine() ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Replaces the file whole: written to a temporary sibling, then renamed over it.</summary>
    public static void WriteAll(string relativePath, string text)
    {
        string path = PathOf(relativePath);
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, text, Utf8);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Keeps a copy of a damaged file as "&lt;name&gt;.bad" beside it.</summary>
    public static void KeepDamaged(string relativePath)
    {
        try
        {
            File.Copy(PathOf(relativePath), PathOf(relativePath + SaveFile.DamagedSuffix), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be kept.
        }
    }

    /// <summary>A decimal integer with optional blanks around it and a leading sign.</summary>
    public static bool TryParseNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out value);

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is replaced by the next write.
        }
    }
}
