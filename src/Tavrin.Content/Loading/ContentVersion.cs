using System.Text;
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// What the atlas pages and the clips are made from, as one short hash: the content and
/// engine code (a module's version id changes with every build that changes its code), the
/// version of Skia that draws and the system faces some pictures use. A cache file made
/// under another key is stale.
/// </summary>
public static class ContentVersion
{
    /// <summary>Raised when a cache file's layout changes, so that old files are never misread.</summary>
    private const int Format = 1;

    private static readonly Lazy<string> SharedKey = new(() => KeyOf(Describe()), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>16 hex digits.</summary>
    public static string Key => SharedKey.Value;

    /// <summary>The text the key is the hash of.</summary>
    public static string Describe() => string.Join('\n',
        "format " + Format,
        "content " + typeof(ContentLoader).Assembly.ManifestModule.ModuleVersionId,
        "engine " + typeof(Sprite).Assembly.ManifestModule.ModuleVersionId,
        "skia " + typeof(SKBitmap).Assembly.GetName().Version + " " + SkiaSharpVersion.Native,
        "faces " + PictureFonts.Fingerprint());

    internal static string KeyOf(string description) =>
        ContentChecksum.Of(Encoding.UTF8.GetBytes(description)).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
