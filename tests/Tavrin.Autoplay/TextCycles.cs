using System.Reflection;
using Tavrin.Desktop;

namespace Tavrin.Autoplay;

/// <summary>
/// Draws every text of the thirteen languages, at two sizes, as many times as asked, and
/// prints after each round what the process holds outside the managed heap: a font or a
/// glyph cache kept per language shows as growth after the first round.
/// </summary>
public static class TextCycles
{
    public static void Run(int cycles)
    {
        using var fonts = new FontCatalog();
        var raster = new TextRasterizer(fonts);
        for (int c = 1; c <= cycles; c++)
        {
            int n = 0;
            for (int l = 0; l < TextTables.Count; l++)
            {
                TextTable t = TextTables.Of((LANGUAGE)l)!;
                string tag = LanguageTags.Of((LANGUAGE)l);
                foreach (PropertyInfo p in typeof(TextTable).GetProperties())
                {
                    object? v = p.GetValue(t);
                    IEnumerable<string> texts = v is string s ? [s] : v is IEnumerable<string> e ? e : [];
                    foreach (string text in texts)
                    {
                        foreach (int size in new[] { 18, 40 })
                        {
                            using RasterText? r = raster.Render(new TextRequest(text, FontRole.Default, size, tag, 400, TextAlign.Center));
                            n++;
                        }
                    }
                }
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Console.WriteLine($"cycle {c}: {n} renders, {NativeCensus.Measure(null)}");
        }
    }
}
