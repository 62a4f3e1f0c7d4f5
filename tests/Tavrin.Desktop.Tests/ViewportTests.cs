namespace Tavrin.Desktop.Tests;

public sealed class ViewportTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0f, 1f, 1f)] // 9:16 fills the window
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f)]
    [InlineData(768, 1024, 0.125f, 0f, 0.75f, 1f)] // 3:4 tablet: bars left and right
    [InlineData(900, 1950, 0f, 0.0897436f, 1f, 0.8205128f)] // 9:19.5 phone: bars above and below
    [InlineData(1920, 1080, 0.3417969f, 0f, 0.3164063f, 1f)] // landscape desktop
    public void The_view_keeps_9_to_16_inside_any_window(int width, int height, float x, float y, float w, float h)
    {
        Rect r = ViewportMath.Normalized(width, height);

        Assert.Equal(x, r.x, 4);
        Assert.Equal(y, r.y, 4);
        Assert.Equal(w, r.width, 4);
        Assert.Equal(h, r.height, 4);
        Assert.Equal(9f / 16f, r.width * width / (r.height * height), 3);
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(768, 1024, 96, 0, 576, 1024)]
    [InlineData(900, 1950, 0, 975 - 800, 900, 1600)]
    public void The_view_in_pixels_is_centred_between_equal_bars(int width, int height, int x, int y, int w, int h)
    {
        Assert.Equal((x, y, w, h), ViewportMath.Pixels(width, height));
    }

    /// <summary>
    /// A fullscreen toggle the window system does not grant: MonoGame reports the screen's
    /// size, the window keeps 489 × 870; the view must fit the window.
    /// </summary>
    [Theory]
    [InlineData(489, 870, 1280, 1024, true, 489, 869)]
    [InlineData(1280, 1024, 1280, 1024, false, 576, 1024)]
    [InlineData(800, 600, 489, 870, true, 338, 600)]
    [InlineData(0, 0, 540, 960, false, 540, 960)] // the real size unknown: the reported one
    public void The_view_is_laid_out_from_the_real_back_buffer_not_the_requested_one(int realW, int realH, int reportedW, int reportedH, bool resync, int viewW, int viewH)
    {
        PlatformState platform = new();
        ViewFit fit = new();

        Assert.Equal(resync, fit.Fit(realW, realH, reportedW, reportedH, platform));

        (int w, int h) = realW > 0 ? (realW, realH) : (reportedW, reportedH);
        Assert.Equal((w, h), (fit.BackBufferWidth, fit.BackBufferHeight));
        Assert.Equal(ViewportMath.Pixels(w, h), fit.View);
        Assert.Equal((viewW, viewH), (fit.View.Width, fit.View.Height));
        Assert.Equal((viewW, viewH), (platform.screenWidth, platform.screenHeight));
    }

    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(0, 0, 540, 960)]
    public void The_default_window_fits_the_screen_at_9_to_16(int screenWidth, int screenHeight, int w, int h)
    {
        Assert.Equal((w, h), ViewportMath.DefaultWindow(screenWidth, screenHeight));
    }

    [Fact]
    public void The_frame_clock_runs_at_most_five_steps_and_forgets_the_rest()
    {
        FrameClock clock = new();

        Assert.Equal(1, clock.Advance(1 / 60.0));
        Assert.Equal(0, clock.Advance(0.005));
        Assert.Equal(1, clock.Advance(0.012)); // the two short frames add up to one step
        Assert.Equal(5, clock.Advance(2.0)); // a two-second stall
        Assert.Equal(1, clock.Advance(1 / 60.0)); // and nothing owed afterwards
        Assert.Equal(2, clock.Advance(2 / 60.0));
    }
}
