using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tavrin.Desktop;

/// <summary>
/// Lays out and draws strings: lines split at '\n' and wrapped at the wrap width (between
/// words, at zero width spaces, or between characters for CJK), each line cut into
/// runs of one typeface (per-character fallback), each run shaped by HarfBuzz so that
/// Thai marks and Vietnamese diacritics sit where they belong.
/// </summary>
internal sealed class TextRasterizer(FontCatalog fonts)
{
    /// <summary>Marks where a line may break between Thai words; draws nothing.</summary>
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>Thai repetition mark; like <see cref="PaiyanNoi"/> (abbreviation) it never starts a line.</summary>
    private const char MaiYamok = '\u0E46';

    private const char PaiyanNoi = '\u0E2F';

    public FontCatalog Fonts { get; } = fonts;

    /// <summary>The string drawn white, or null for an empty or blank string.</summary>
    public RasterText? Render(TextRequest request)
    {
        if (string.IsNullOrWhiteSpace(Visible(request.Text)) || request.PixelSize <= 0)
        {
            return null;
        }
        float size = request.PixelSize;
        List<Line> lines = Layout(request);
        float lineHeight = 0f, ascent = 0f;
        foreach (Line line in lines)
        {
            foreach (ShapedRun run in line.Runs)
            {
                SKFontMetrics m = run.Font.Metrics;
                ascent = MathF.Max(ascent, -m.Ascent);
                lineHeight = MathF.Max(lineHeight, -m.Ascent + m.Descent + m.Leading);
            }
        }
        if (lineHeight <= 0f)
        {
            lineHeight = size * 1.2f;
            ascent = size * 0.9f;
        }
        float blockWidth = 0f;
        foreach (Line line in lines)
        {
            blockWidth = MathF.Max(blockWidth, line.Width);
        }
        float advance = lineHeight * Math.Clamp(request.LineSpacing, 0.5f, 3f);
        float blockHeight = lineHeight + (advance * (lines.Count - 1));
        int pad = Math.Max(2, (int)MathF.Ceiling(size * 0.12f));
        int width = Math.Max(1, (int)MathF.Ceiling(blockWidth) + (2 * pad));
        int height = Math.Max(1, (int)MathF.Ceiling(blockHeight) + (2 * pad));
        SKBitmap bitmap = new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (SKCanvas canvas = new(bitmap))
        {
            using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.8f, size * 0.05f));
            using SKPaint shadow = new() { IsAntialias = true, Color = new SKColor(0, 0, 0, 150), MaskFilter = blur };
            using SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
            float shadowOffset = MathF.Max(1f, size * 0.05f);
            for (int i = 0; i < lines.Count; i++)
            {
                Line line = lines[i];
                float x = pad + request.Align switch
                {
                    TextAlign.Center => (blockWidth - line.Width) / 2f,
                    TextAlign.Right => blockWidth - line.Width,
                    _ => 0f,
                };
                float baseline = pad + (i * advance) + ascent;
                using SKTextBlob? blob = Build(line, x, baseline);
                if (blob != null)
                {
                    canvas.DrawText(blob, 0, shadowOffset, shadow);
                    canvas.DrawText(blob, 0, 0, fill);
                }
            }
        }
        foreach (Line line in lines)
        {
            line.Dispose();
        }
        return new RasterText(bitmap, pad, blockWidth, blockHeight, lines.Count);
    }

    /// <summary>The width in pixels of one unwrapped line of <paramref name="request"/>'s text.</summary>
    public float MeasureLine(TextRequest request, string text)
    {
        using Line line = ShapeLine(request, text);
        return line.Width;
    }

    /// <summary>
    /// The lines <paramref name="request"/>'s text is drawn as, after splitting at '\n' and
    /// wrapping; spaces at line ends and zero width spaces are gone.
    /// </summary>
    public List<string> WrapLines(TextRequest request)
    {
        List<string> lines = [];
        string text = request.Text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        foreach (string paragraph in text.Split('\n'))
        {
            if (request.WrapWidth <= 0)
            {
                lines.Add(Visible(paragraph));
                continue;
            }
            Wrap(request, paragraph, lines);
        }
        return lines;
    }

    private List<Line> Layout(TextRequest request)
    {
        List<string> texts = WrapLines(request);
        List<Line> lines = new(texts.Count);
        foreach (string text in texts)
        {
            lines.Add(ShapeLine(request, text));
        }
        return lines;
    }

    /// <summary>
    /// Greedy wrapping at break points. A piece with no break point that is wider than the
    /// whole line (a Thai phrase without zero width spaces, a long name) is cut between
    /// grapheme clusters, so it never overflows and no consonant loses its marks.
    /// </summary>
    private void Wrap(TextRequest request, string paragraph, List<string> lines)
    {
        string current = "";
        foreach (string piece in BreakPieces(paragraph))
        {
            if (current.Length > 0 && MeasureLine(request, (current + piece).TrimEnd()) > request.WrapWidth)
            {
                lines.Add(Visible(current.TrimEnd()));
                current = piece.TrimStart();
            }
            else
            {
                current += piece;
            }
            string run = current.TrimEnd();
            while (NextElement(run, 0) < run.Length && MeasureLine(request, run) > request.WrapWidth)
            {
                int cut = FitPrefix(request, run);
                lines.Add(Visible(run[..cut]));
                current = current[cut..].TrimStart();
                run = current.TrimEnd();
            }
        }
        lines.Add(Visible(current.TrimEnd()));
    }

    /// <summary>
    /// The longest prefix of <paramref name="text"/> that ends on a cluster boundary and fits
    /// the line (at least one cluster). A boundary right after a Thai or Lao leading vowel is
    /// skipped (the vowel is read before the consonant that follows it), and so is one before
    /// a repetition mark.
    /// </summary>
    private int FitPrefix(TextRequest request, string text)
    {
        List<int> cuts = [];
        for (int i = NextElement(text, 0); i < text.Length; i = NextElement(text, i))
        {
            if (!IsLeadingVowel(text[i - 1]) && !RepeatsPrevious(text, i))
            {
                cuts.Add(i);
            }
        }
        if (cuts.Count == 0)
        {
            return NextElement(text, 0);
        }
        // Widths grow with the prefix: the last cut that fits, by halving.
        int lo = 0, hi = cuts.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (MeasureLine(request, text[..cuts[mid]]) <= request.WrapWidth)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return cuts[lo];
    }

    private static bool IsLeadingVowel(char c) => c is >= '\u0E40' and <= '\u0E44' or >= '\u0EC0' and <= '\u0EC4';

    /// <summary>Whether a line starting at <paramref name="index"/> would begin (after spaces) with a repetition or abbreviation mark.</summary>
    private static bool RepeatsPrevious(string text, int index)
    {
        while (index < text.Length && text[index] == ' ')
        {
            index++;
        }
        return index < text.Length && text[index] is MaiYamok or PaiyanNoi;
    }

    private static int NextElement(string text, int index) =>
        index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);

    /// <summary>
    /// Pieces that may start a new line: words with their trailing spaces, runs ended by a
    /// zero width space (which marks word ends in Thai), or single CJK characters. Pieces are
    /// whole grapheme clusters. A Thai repetition mark stays with the word before it.
    /// </summary>
    private static List<string> BreakPieces(string text)
    {
        List<string> pieces = [];
        StringBuilder piece = new();
        int i = 0;
        while (i < text.Length)
        {
            int len = StringInfo.GetNextTextElementLength(text, i);
            string element = text.Substring(i, len);
            int cp = char.ConvertToUtf32(text, i);
            bool space = element == " ";
            if (IsIdeographic(cp))
            {
                if (piece.Length > 0 && !EndsWithSpace(piece))
                {
                    pieces.Add(piece.ToString());
                    piece.Clear();
                }
                piece.Append(element);
                pieces.Add(piece.ToString());
                piece.Clear();
            }
            else
            {
                if (!space && EndsWithSpace(piece) && cp is not (MaiYamok or PaiyanNoi))
                {
                    pieces.Add(piece.ToString());
                    piece.Clear();
                }
                piece.Append(element);
                if (cp == ZeroWidthSpace && !RepeatsPrevious(text, i + len))
                {
                    pieces.Add(piece.ToString());
                    piece.Clear();
                }
            }
            i += len;
        }
        if (piece.Length > 0)
        {
            pieces.Add(piece.ToString());
        }
        return pieces;
    }

    /// <summary>The text as drawn: zero width spaces only mark where a line may break.</summary>
    private static string Visible(string text) => text.Replace("\u200B", "", StringComparison.Ordinal);

    private static bool EndsWithSpace(StringBuilder s) => s.Length > 0 && s[^1] == ' ';

    private static bool IsIdeographic(int cp) =>
        cp is >= 0x3040 and <= 0x30FF // kana
        or >= 0x3400 and <= 0x9FFF // CJK ideographs
        or >= 0xF900 and <= 0xFAFF
        or >= 0x3000 and <= 0x303F // CJK punctuation
        or >= 0xFF00 and <= 0xFFEF; // full-width forms

    private Line ShapeLine(TextRequest request, string text)
    {
        Line line = new();
        float x = 0f;
        foreach ((SKTypeface face, string run) in SplitRuns(request, Visible(text)))
        {
            SKFont font = new(face, request.PixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
            if (request.Role == Engine.FontRole.English && !face.IsBold)
            {
                font.Embolden = true;
            }
            using HarfBuzzSharp.Buffer buffer = new();
            buffer.AddUtf16(run);
            buffer.GuessSegmentProperties();
            buffer.Language = new Language(request.Language);
            SKShaper.Result shaped = Fonts.Shaper(face).Shape(buffer, x, 0f, font);
            line.Runs.Add(new ShapedRun(font, shaped.Codepoints, shaped.Points));
            x += shaped.Width;
        }
        line.Width = x;
        return line;
    }

    /// <summary>Cuts a line into runs of one typeface; marks and joiners stay with the character before them.</summary>
    private List<(SKTypeface Face, string Text)> SplitRuns(TextRequest request, string text)
    {
        List<(SKTypeface, string)> runs = [];
        SKTypeface? current = null;
        StringBuilder run = new();
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int cp = char.ConvertToUtf32(text, i);
            SKTypeface face;
            if (current != null && StaysWithPrevious(cp))
            {
                face = current;
            }
            else
            {
                face = Fonts.For(request.Role, request.Language, cp, current);
            }
            if (current != null && face != current && run.Length > 0)
            {
                runs.Add((current, run.ToString()));
                run.Clear();
            }
            current = face;
            run.Append(char.ConvertFromUtf32(cp));
        }
        if (current != null && run.Length > 0)
        {
            runs.Add((current, run.ToString()));
        }
        return runs;
    }

    private static bool StaysWithPrevious(int cp)
    {
        if (cp is 0x200C or 0x200D || (cp >= 0xFE00 && cp <= 0xFE0F))
        {
            return true;
        }
        UnicodeCategory c = CharUnicodeInfo.GetUnicodeCategory(cp);
        return c is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    private static SKTextBlob? Build(Line line, float x, float baseline)
    {
        using SKTextBlobBuilder builder = new();
        bool any = false;
        foreach (ShapedRun run in line.Runs)
        {
            if (run.Glyphs.Length == 0)
            {
                continue;
            }
            SKPositionedRunBuffer buffer = builder.AllocatePositionedRun(run.Font, run.Glyphs.Length);
            Span<ushort> glyphs = buffer.Glyphs;
            Span<SKPoint> positions = buffer.Positions;
            for (int i = 0; i < run.Glyphs.Length; i++)
            {
                glyphs[i] = (ushort)run.Glyphs[i];
                positions[i] = new SKPoint(run.Points[i].X + x, run.Points[i].Y + baseline);
            }
            any = true;
        }
        return any ? builder.Build() : null;
    }

    private sealed record ShapedRun(SKFont Font, uint[] Glyphs, SKPoint[] Points);

    private sealed class Line : IDisposable
    {
        public List<ShapedRun> Runs { get; } = [];

        public float Width { get; set; }

        public void Dispose()
        {
            foreach (ShapedRun r in Runs)
            {
                r.Font.Dispose();
            }
        }
    }
}
