/*
 * Checks the packed atlas against the requests it was made from: placement, padding, drawn
 * content, and pictures that are too big or fail to draw. Regions can be looked up once the atlas
 * is built, while pixels come from DrawPage, so the tests find a region, draw its page and search
 * that rectangle with HasInk. Drawing errors are collected in the atlas's Failures, not thrown to
 * the caller.
 */
using SkiaSharp;

namespace Tavrin.Content.Tests.Atlas;

public sealed class AtlasTests
{
    [Fact]
    public void Every_picture_is_drawn_into_its_own_padded_rectangle()
    {
        PictureBook book = ContentLoader.CollectPictures();
        SpriteAtlas atlas = ContentLoader.Atlas;

        Assert.Empty(atlas.Failures);
        Assert.Equal(book.Requests.Count, atlas.Count);
        const int pad = StyleRules.AtlasPadding;
        var byPage = new Dictionary<int, List<SKRectI>>();
        var drawn = new Dictionary<int, SKBitmap>();
        foreach (PictureRequest request in book.Requests)
        {
            Assert.True(atlas.TryGet(request.Key, out AtlasRegion region), request.Key);
            Assert.Equal((request.Width, request.Height), (region.Width, region.Height));
            AtlasPage page = atlas.Pages[region.Page];
            Assert.True(region.X >= pad && region.Y >= pad && region.X + region.Width + pad <= page.Width && region.Y + region.Height + pad <= page.Height, request.Key);
            // The rectangle grows by the padding on all four sides. A 60 px picture at (2, 2)
            // covers 0 to 64, and a neighbour at x = 66 starts at 64; IntersectsWith doesn't count
            // touching edges, so that passes, but shared padding doesn't.
            SKRectI padded = new(region.X - pad, region.Y - pad, region.X + region.Width + pad, region.Y + region.Height + pad);
            if (!byPage.TryGetValue(region.Page, out List<SKRectI>? placed))
            {
                byPage[region.Page] = placed = [];
            }
            foreach (SKRectI other in placed)
            {
                Assert.False(other.IntersectsWith(padded), $"{request.Key} overlaps another sprite");
            }
            placed.Add(padded);
            if (!drawn.TryGetValue(region.Page, out SKBitmap? pixels))
            {
                // Each page is drawn once, on first need, and kept for the other pictures on it;
                // the bitmaps are disposed at the end.
                drawn[region.Page] = pixels = atlas.DrawPage(region.Page);
            }
            Assert.True(HasInk(pixels, region), $"{request.Key} is blank");
        }
        // Checked again because drawing the pages may have added failures since the first check.
        Assert.Empty(atlas.Failures);
        foreach (SKBitmap bitmap in drawn.Values)
        {
            bitmap.Dispose();
        }
    }

    [Fact]
    public void Interface_pictures_that_other_screens_use_exist()
    {
        string[] keys =
        [
            "ui/white", "ui/glow", "ui/panel", "ui/button/pill", "ui/button/pill_gold", "ui/button/round",
            "ui/bar/back", "ui/bar/fill", "ui/icon/star", "ui/icon/pause", "ui/icon/home", "ui/icon/close",
            "ui/joystick/ring", "ui/joystick/knob",
        ];
        foreach (string key in keys)
        {
            Assert.True(ContentLoader.Atlas.Contains(key), key);
        }
        for (int d = 0; d <= 9; d++)
        {
            Assert.True(ContentLoader.Atlas.Contains($"ui/digit/gold/{d}"));
            Assert.True(ContentLoader.Atlas.Contains($"ui/digit/white/{d}"));
        }
    }

    [Fact]
    public void Packing_puts_oversized_pictures_on_pages_of_their_own_and_a_failing_picture_stays_empty()
    {
        // Clear fills all that the clip allows, so a picture drawn beyond its own cell would show
        // up as ink in others on the same page.
        static void Fill(SKCanvas c) => c.Clear(SKColors.Red);
        PictureRequest[] requests =
        [
            new("big", 300, 100, new Vector2(0.5f, 0.5f), Fill),
            new("a", 60, 60, new Vector2(0.5f, 0.5f), Fill),
            new("b", 60, 60, new Vector2(0.5f, 0.5f), Fill),
            new("c", 60, 60, new Vector2(0.5f, 0.5f), Fill),
            new("d", 60, 60, new Vector2(0.5f, 0.5f), Fill),
            new("e", 60, 60, new Vector2(0.5f, 0.5f), Fill),
            new("broken", 20, 20, new Vector2(0.5f, 0.5f), _ => throw new InvalidOperationException("no")),
        ];
        SpriteAtlas atlas = AtlasBuilder.Build(requests, pageSize: 128);

        Assert.True(atlas.TryGet("big", out AtlasRegion big));
        // 300 px plus 2 px of padding on each side, wider than the 128 px page size asked for.
        Assert.Equal(304, atlas.Pages[big.Page].Width);
        // Four padded 64 px cells fill a 128 px page; the fifth starts another.
        Assert.Equal(2, new[] { "a", "b", "c", "d", "e" }.Select(k => atlas.Regions[k].Page).Distinct().Count());
        using SKBitmap withBroken = atlas.DrawPage(atlas.Regions["broken"].Page, out bool whole);
        using SKBitmap withC = atlas.DrawPage(atlas.Regions["c"].Page);
        // One throwing picture makes its page incomplete and adds one failure that starts with its
        // key, while picture c is still drawn.
        Assert.False(whole);
        Assert.Single(atlas.Failures);
        Assert.StartsWith("broken:", atlas.Failures[0]);
        Assert.False(HasInk(withBroken, atlas.Regions["broken"]));
        Assert.True(HasInk(withC, atlas.Regions["c"]));
    }

    /// <summary>
    /// Looks only inside the picture's own rectangle and stops at the first pixel with alpha above
    /// 8, so fainter traces count as blank.
    /// </summary>
    private static bool HasInk(SKBitmap bitmap, AtlasRegion r)
    {
        for (int y = r.Y; y < r.Y + r.Height; y++)
        {
            for (int x = r.X; x < r.X + r.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 8)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
