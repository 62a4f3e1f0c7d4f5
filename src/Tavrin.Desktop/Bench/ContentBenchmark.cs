using System.Diagnostics;
using System.Globalization;
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// Start-up costs of content: building the whole atlas, layout and every page drawn in
/// parallel (median of five fresh builds after a warm-up); reading every page back from a
/// filled disk cache, checksums checked (median of five); and rendering 100 new strings in
/// several scripts (median of five rounds).
/// </summary>
internal sealed class ContentBenchmark : IBenchmark
{
    private static readonly (string Text, string Language, FontRole Role)[] Lines =
    [
        ("빛의 상자를 만들어 올라가세요", "ko", FontRole.Default),
        ("光の箱を作って登ろう", "ja", FontRole.Default),
        ("创造光之盒向上攀登", "zh-Hans", FontRole.Default),
        ("สร้างกล่องแสงแล้วปีนขึ้นไป", "th", FontRole.Thai),
        ("Hãy tạo hộp ánh sáng", "vi", FontRole.Default),
        ("Создавай световые ящики", "ru", FontRole.Default),
        ("Make light boxes and climb", "en", FontRole.English),
        ("Stars collected", "en", FontRole.English),
        ("Stage", "de", FontRole.Default),
        ("Continue?", "es", FontRole.Default),
    ];

    public void Run(BenchReport report)
    {
        DrawEveryPage(ContentLoader.BuildAtlas());
        double[] builds = new double[5];
        for (int i = 0; i < builds.Length; i++)
        {
            Stopwatch w = Stopwatch.StartNew();
            DrawEveryPage(ContentLoader.BuildAtlas());
            builds[i] = w.Elapsed.TotalMilliseconds;
        }
        report.Figure("atlas.build_ms", Median(builds), "ms");
        SpriteAtlas layout = ContentLoader.Atlas;
        long bytes = 0;
        foreach (AtlasPage page in layout.Pages)
        {
            bytes += page.ByteCount;
        }
        report.Note($"{layout.Count} sprites on {layout.Pages.Count} pages, {bytes / (1024.0 * 1024.0):0.#} MiB in all");
        report.Figure("atlas.cache_read_ms", ReadFromCache(layout), "ms");

        using FontCatalog fonts = new();
        TextRasterizer rasterizer = new(fonts);
        RenderRound(rasterizer, -1);
        double[] rounds = new double[5];
        for (int round = 0; round < rounds.Length; round++)
        {
            Stopwatch w = Stopwatch.StartNew();
            RenderRound(rasterizer, round);
            rounds[round] = w.Elapsed.TotalMilliseconds;
        }
        report.Figure("text.raster_ms_per_100", Median(rounds), "ms");
    }

    private static void DrawEveryPage(SpriteAtlas atlas) =>
        Parallel.For(0, atlas.Pages.Count, i => atlas.DrawPage(i).Dispose());

    /// <summary>Every page read from a cache filled beforehand (median of five rounds, after one).</summary>
    private static double ReadFromCache(SpriteAtlas atlas)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tavrin-bench-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            AtlasPageSource source = new(atlas, new AtlasCache(folder, ContentVersion.Key));
            source.FillCache(Environment.ProcessorCount, CancellationToken.None);
            byte[] strip = new byte[256 * 1024];
            long sum = 0;
            double[] rounds = new double[6];
            for (int round = 0; round < rounds.Length; round++)
            {
                Stopwatch w = Stopwatch.StartNew();
                for (int i = 0; i < atlas.Pages.Count; i++)
                {
                    source.Copy(i, strip, (_, _, buffer) => sum += buffer[0]);
                }
                rounds[round] = w.Elapsed.TotalMilliseconds;
            }
            return Median(rounds[1..]);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }

    /// <summary>100 strings never drawn before (each carries the round and its number), at interface sizes.</summary>
    private static void RenderRound(TextRasterizer rasterizer, int round)
    {
        for (int i = 0; i < 100; i++)
        {
            (string text, string language, FontRole role) = Lines[i % Lines.Length];
            string line = string.Create(CultureInfo.InvariantCulture, $"{text} {round}-{i}");
            using RasterText? raster = rasterizer.Render(new TextRequest(line, role, 24 + (i % 4 * 8), language, 0, TextAlign.Center));
        }
    }

    private static double Median(double[] values)
    {
        double[] sorted = [.. values];
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
