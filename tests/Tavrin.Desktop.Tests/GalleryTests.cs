/*
 * Runs the gallery scene on a headless host, scrolls it, and checks by colour, order and size that
 * an opaque strip lies behind the header bar and covers what passes beneath.
 */
using Tavrin.Game;

namespace Tavrin.Desktop.Tests;

public sealed class GalleryTests
{
    /// <summary>The header's panel is see-through: an opaque strip behind it hides the page scrolled under it.</summary>
    [Fact]
    public void The_header_hides_what_scrolls_under_it()
    {
        using HeadlessHost headless = new();
        GameSetup.Install(headless.Host);
        // Forty entries make the page long enough to scroll.
        string[] keys = [.. Enumerable.Range(0, 40).Select(i => $"ui/sample{i:00}")];
        int gallery = GalleryScene.Register(headless.Host, keys);
        headless.Host.Start(gallery);
        headless.Input.PressKey(KeyCode.DownArrow);
        headless.Run(30);

        Image backing = GameObject.Find("Backing")!.GetComponent<Image>()!;
        Image bar = GameObject.Find("Bar")!.GetComponent<Image>()!;
        Rect strip = backing.rectTransform.canvasRect;
        Rect panel = bar.rectTransform.canvasRect;

        Assert.Equal(1f, backing.color.a);
        Assert.Equal(GalleryScene.Background, backing.color);
        Transform canvas = backing.transform.parent!;
        // The strip must be the first child and the bar the second, so that the strip is drawn
        // behind the bar.
        Assert.Equal((backing.transform, bar.transform), (canvas.GetChild(0), canvas.GetChild(1)));
        Assert.True(strip.xMin < 0f && strip.xMax > Canvas.ReferenceWidth && strip.yMax > Canvas.ReferenceHeight,
            $"the strip {strip} must reach past the view's top and sides");
        Assert.True(strip.yMin <= panel.yMin && strip.xMin <= panel.xMin && strip.xMax >= panel.xMax,
            $"the strip {strip} does not reach under the bar {panel}");
        // Without this, the test could pass on a page that never moved.
        Assert.True(Camera.main!.transform.position.Y < -1f, "the page did not scroll");
    }
}
