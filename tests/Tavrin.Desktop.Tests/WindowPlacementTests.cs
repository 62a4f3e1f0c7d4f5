/*
 * Checks how a window's position, size and fullscreen flag are stored as text, checked and fitted
 * to a screen. Placements go through Format and Parse in memory, through OnScreen with a given
 * screen size, and through WindowPlacementFile on disk. Unreadable input is expected to give null,
 * not an exception or a half-filled placement.
 */
namespace Tavrin.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each its own folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-placement-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the file test creates the folder; deleting it unchecked would throw after the
        // others.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(-1200, 35, 540, 960, false)]
    [InlineData(0, 0, 1080, 1920, true)]
    public void A_placement_reads_back_as_it_was_written(int x, int y, int w, int h, bool full)
    {
        WindowPlacement placement = new(x, y, w, h, full);

        Assert.Equal(placement, WindowPlacement.Parse(placement.Format()));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("x=1\ny=2\nwidth=540\nheight=960\n")] // no fullscreen line
    [InlineData("x=1\ny=2\nwidth=540\nheight=abc\nfullscreen=false\n")]
    [InlineData("x=1\ny=2\nwidth=10\nheight=960\nfullscreen=false\n")] // smaller than any window
    [InlineData("x=1\ny=2\nwidth=540\nheight=99999\nfullscreen=false\n")]
    [InlineData("\0\0\0garbage")]
    public void A_missing_or_damaged_placement_reads_as_none(string? text)
    {
        // One bad value rejects the whole text: height=abc gives null even though the other four
        // lines are good.
        Assert.Null(WindowPlacement.Parse(text));
    }

    [Theory]
    [InlineData(100, 50, 540, 960, 1920, 1080, 100, 50, 540, 960)] // fits: kept
    [InlineData(3000, 50, 540, 960, 1920, 1080, 690, 60, 540, 960)] // on a screen that is gone: centred
    [InlineData(-600, 50, 540, 960, 1920, 1080, 690, 60, 540, 960)] // less than its grip showing
    [InlineData(100, -20, 540, 960, 1920, 1080, 690, 60, 540, 960)] // title bar above the screen
    [InlineData(0, 0, 1080, 1920, 1280, 1024, 0, 0, 1080, 1024)] // taller than the screen: shrunk in place
    public void A_placement_is_brought_back_onto_a_smaller_or_other_screen(int x, int y, int w, int h, int sw, int sh, int ex, int ey, int ew, int eh)
    {
        // Centring halves the space left over: (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60.
        // The window at x = -600 ends at -60, so none of it shows.
        WindowPlacement on = new WindowPlacement(x, y, w, h, false).OnScreen(sw, sh);

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), on);
    }

    [Fact]
    public void The_file_is_made_with_its_folder_and_a_damaged_one_is_no_placement()
    {
        string path = Path.Combine(folder, "config", "Tavrin", WindowPlacementFile.FileName);
        WindowPlacement placement = new(12, 34, 600, 1000, false);

        Assert.True(WindowPlacementFile.Save(path, placement));
        Assert.Equal(placement, WindowPlacementFile.Load(path));

        File.WriteAllBytes(path, [0xFF, 0xFE, 0x00]);
        Assert.Null(WindowPlacementFile.Load(path));
        Assert.Null(WindowPlacementFile.Load(Path.Combine(folder, "none.ini")));
        Assert.Null(WindowPlacementFile.Load(null));
    }
}
