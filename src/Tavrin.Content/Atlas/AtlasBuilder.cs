namespace Tavrin.Content;

/// <summary>
/// Lays pictures out on pages: each sheet (<see cref="AtlasSheets"/>) on pages of its own,
/// packed in shelves (tallest first, padding around each) into a width near the square of
/// what the sheet holds, and every page cut to the width and height its pictures use.
/// Only sizes are needed; the pixels are drawn later, page by page.
/// </summary>
public static class AtlasBuilder
{
    public const int DefaultPageSize = 2048;

    public static SpriteAtlas Build(IReadOnlyList<PictureRequest> requests, int pageSize = DefaultPageSize)
    {
        SortedDictionary<string, List<PictureRequest>> sheets = new(StringComparer.Ordinal);
        foreach (PictureRequest r in requests)
        {
            string sheet = AtlasSheets.Of(r);
            if (!sheets.TryGetValue(sheet, out List<PictureRequest>? members))
            {
                sheets[sheet] = members = [];
            }
            members.Add(r);
        }
        List<AtlasPage> pages = [];
        List<Placement> placements = new(requests.Count);
        foreach (KeyValuePair<string, List<PictureRequest>> sheet in sheets)
        {
            Pack(sheet.Key, sheet.Value, pageSize, pages, placements);
        }
        return new SpriteAtlas(pages, placements);
    }

    /// <summary>Shelf packing of one sheet onto new pages appended to <paramref name="pages"/>.</summary>
    private static void Pack(string sheet, List<PictureRequest> requests, int pageSize, List<AtlasPage> pages, List<Placement> placements)
    {
        const int pad = StyleRules.AtlasPadding;
        List<PictureRequest> order = [.. requests];
        order.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Key, b.Key));
        int width = ShelfWidth(order, pageSize);
        int first = pages.Count;
        List<(int Width, int Height)> sizes = [];
        int page = -1, shelfY = 0, shelfHeight = 0, cursorX = 0;
        foreach (PictureRequest r in order)
        {
            int w = r.Width + (2 * pad), h = r.Height + (2 * pad);
            if (w > pageSize || h > pageSize)
            {
                // Too big for a shared page: a page of its own.
                sizes.Add((w, h));
                placements.Add(new Placement(r, first + sizes.Count - 1, pad, pad));
                page = -1;
                continue;
            }
            if (page >= 0 && cursorX + w > width)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }
            if (page < 0 || shelfY + h > pageSize)
            {
                sizes.Add((0, 0));
                page = sizes.Count - 1;
                shelfY = 0;
                shelfHeight = 0;
                cursorX = 0;
            }
            placements.Add(new Placement(r, first + page, cursorX + pad, shelfY + pad));
            cursorX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            sizes[page] = (Math.Max(sizes[page].Width, cursorX), Math.Max(sizes[page].Height, shelfY + h));
        }
        foreach ((int w, int h) in sizes)
        {
            pages.Add(new AtlasPage(pages.Count, sheet, RoundUp(w), RoundUp(h)));
        }
    }

    /// <summary>The shelf width: about the side of a square holding the sheet, never less than its widest picture.</summary>
    private static int ShelfWidth(List<PictureRequest> order, int pageSize)
    {
        const int pad = StyleRules.AtlasPadding;
        long area = 0;
        int widest = 0;
        foreach (PictureRequest r in order)
        {
            int w = r.Width + (2 * pad);
            if (w > pageSize || r.Height + (2 * pad) > pageSize)
            {
                continue;
            }
            area += (long)w * (r.Height + (2 * pad));
            widest = Math.Max(widest, w);
        }
        // Shelves waste some height; a little more width keeps the page near square.
        int side = (int)Math.Ceiling(Math.Sqrt(area * 1.15));
        return Math.Min(pageSize, Math.Max(widest, side));
    }

    private static int RoundUp(int size) => Math.Max(4, (size + 3) & ~3);

    internal readonly record struct Placement(PictureRequest Request, int Page, int X, int Y);
}
