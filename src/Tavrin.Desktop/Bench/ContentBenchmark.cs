using System.Diagnostics;
using System.Globalization;
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// Start-up costs of content: building the whole atlas (median of five fresh builds after a
/// warm-up) and rendering 100 new strings in several scripts (median of five rounds).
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
        ContentLoader.BuildAtlas().Dispose();
        double[] builds = new double[5];
        for (int i = 0; i < builds.Length; i++)
        {
            Stopwatch w = Stopwatch.StartNew();
            using SpriteAtlas atlas = ContentLoader.BuildAtlas();
            builds[i] = w.Elapsed.TotalMilliseconds;
        }
        report.Figure("atlas.build_ms", Median(builds), "ms");
        using (SpriteAtlas atlas = ContentLoader.BuildAtlas())
        {
            report.Note($"{atlas.Count} sprites on {atlas.Pages.Count} pages");
        }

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
