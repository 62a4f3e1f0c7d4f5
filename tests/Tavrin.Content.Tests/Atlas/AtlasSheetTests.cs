/*
 * Checks how pictures are grouped into atlas pages. The theory asks AtlasSheets.Of for the sheet
 * name of single requests, while the two facts look at the atlas from ContentLoader: the common
 * sheet has to fit on one page, and page sizes have to follow from the regions placed on them.
 */
namespace Tavrin.Content.Tests.Atlas;

public sealed class AtlasSheetTests
{
    /// <summary>
    /// Size counts as well as the key: ui/loading/dot at 32 by 32 goes to the loading sheet, but
    /// ui/loading/tip3 at 560 by 360 gets a sheet named after itself. The draw callback is empty
    /// because only the sheet name is tested.
    /// </summary>
    [Theory]
    [InlineData("ui/icon/star", 96, 96, AtlasSheets.Common)]
    [InlineData("player/body", 128, 128, AtlasSheets.Common)]
    [InlineData("tile/box", 128, 128, AtlasSheets.Common)]
    [InlineData("tile/s12/brick3", 128, 128, "tile/s12")]
    [InlineData("tile/s6/stone0", 128, 128, "tile/s6")]
    [InlineData("ui/lobby/icon_play", 96, 96, "lobby")]
    [InlineData("ui/loading/dot", 32, 32, "loading")]
    [InlineData("opening/falling_star", 72, 72, "opening")]
    [InlineData("passmap/exit", 128, 150, "passmap")]
    [InlineData("ui/loading/tip3", 560, 360, "ui/loading/tip3")]
    [InlineData("ui/opening/card", 720, 1280, "ui/opening/card")]
    [InlineData("bg/patern2_1", 528, 312, "bg/patern2_1")]
    [InlineData("bg/light07", 256, 256, "bg/light07")]
    [InlineData("bg/base", 8, 256, AtlasSheets.Common)]
    [InlineData("ui/digit/gold/3", 48, 64, AtlasSheets.Common)]
    [InlineData("ui/skin/07", 200, 200, "skins")]
    [InlineData("ui/roulette/box_open", 140, 140, "roulette")]
    [InlineData("ui/result/handle", 64, 64, "result")]
    [InlineData("ui/gift/meteor", 160, 160, "gift")]
    [InlineData("ui/upgrade/starbox", 200, 200, "upgrade")]
    [InlineData("tutorial/hand", 96, 112, "tutorial")]
    [InlineData("boss/claw", 190, 300, "boss")]
    public void Pictures_share_pages_with_what_their_screen_shows(string key, int width, int height, string sheet) =>
        Assert.Equal(sheet, AtlasSheets.Of(new PictureRequest(key, width, height, new Vector2(0.5f, 0.5f), _ => { })));

    [Fact]
    public void What_a_stage_draws_is_on_one_page()
    {
        SpriteAtlas atlas = ContentLoader.Atlas;
        int common = 0;
        foreach (AtlasPage page in atlas.Pages)
        {
            common += page.Sheet == AtlasSheets.Common ? 1 : 0;
        }
        Assert.Equal(1, common);
        Assert.Equal(atlas.Regions["ui/icon/star"].Page, atlas.Regions["ui/icon/box"].Page);
    }

    [Fact]
    public void Every_page_holds_one_sheet_and_is_cut_to_what_it_holds()
    {
        SpriteAtlas atlas = ContentLoader.Atlas;
        PictureBook book = ContentLoader.CollectPictures();
        // Far right and bottom edge reached on each page, padding included; a page not seen yet
        // starts from (0, 0).
        Dictionary<int, (int Right, int Bottom)> used = [];
        foreach (PictureRequest r in book.Requests)
        {
            AtlasRegion region = atlas.Regions[r.Key];
            Assert.Equal(AtlasSheets.Of(r), atlas.Pages[region.Page].Sheet);
            (int right, int bottom) = used.GetValueOrDefault(region.Page);
            used[region.Page] = (Math.Max(right, region.X + region.Width + StyleRules.AtlasPadding), Math.Max(bottom, region.Y + region.Height + StyleRules.AtlasPadding));
        }
        // The lookup throws for a page no request landed on, so an empty page fails the test too.
        foreach (AtlasPage page in atlas.Pages)
        {
            (int right, int bottom) = used[page.Index];
            // Rounded up to a multiple of four, never more.
            Assert.InRange(page.Width - right, 0, 3);
            // A used height of 301 allows a page of 304; a negative difference would mean a
            // picture reaches past the edge, and fails as well.
            Assert.InRange(page.Height - bottom, 0, 3);
        }
    }
}
