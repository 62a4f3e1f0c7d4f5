/*
 * Checks where a RectTransform lands on a 720 × 1280 canvas for given anchors, pivot, position and
 * size, and how a parent's scale and rotation carry over to a child. Canvas and Make build the
 * objects inside the headless host and hand them back, and the tests read the resulting rectangles
 * straight away, with no frame run in between. Coordinates start at the lower-left corner and y
 * grows upwards.
 */
namespace Tavrin.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private RectTransform Make(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        RectTransform rt = null!;
        host.Host.Build(() =>
        {
            GameObject go = new("e");
            go.transform.SetParent(parent, false);
            rt = go.AddComponent<RectTransform>();
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.pivot = pivot;
            rt.anchoredPosition = position;
            rt.sizeDelta = size;
        });
        return rt;
    }

    private Transform Canvas()
    {
        Transform t = null!;
        host.Host.Build(() =>
        {
            GameObject go = new("Canvas");
            go.AddComponent<Canvas>();
            t = go.transform;
        });
        return t;
    }

    /// <summary>
    /// Columns are anchorMin, anchorMax, pivot, position, size and the expected canvas rectangle.
    /// Size is added to the span between the anchors: the margin row gets 720 - 40 = 680 of width,
    /// and its left edge is 360 - 340 = 20. The top-right row starts at 720 - 10 - 100 = 610 and
    /// 1280 - 10 - 50 = 1220.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // centred, fixed size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 50f), new Rect(310f, 615f, 100f, 50f) },
        // lower-left corner, pivot at the corner, moved in
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(100f, 50f), new Rect(10f, 20f, 100f, 50f) },
        // top-right corner with the pivot on the top-right: hangs inside the corner
        { Vector2.One, Vector2.One, Vector2.One, new(-10f, -10f), new(100f, 50f), new Rect(610f, 1220f, 100f, 50f) },
        // stretched over the width with 20 of margin each side, 100 tall at the bottom
        { Vector2.Zero, new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(-40f, 100f), new Rect(20f, 0f, 680f, 100f) },
        // stretched over everything
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0f, 0f, 720f, 1280f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_on_the_canvas(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        RectTransform rt = Make(Canvas(), min, max, pivot, pos, size);

        Assert.Equal(expected, rt.canvasRect);
        Assert.Equal(expected.width, rt.rect.width);
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parents_rectangle_with_the_parents_scale_and_rotation()
    {
        RectTransform panel = Make(Canvas(), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200f, 100f));
        RectTransform child = Make(panel.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20f, 10f));
        // The panel's lower-left corner is (360 - 100, 640 - 50), and the child's zero anchors and
        // pivot sit exactly there.
        Assert.Equal(new Rect(260f, 590f, 20f, 10f), child.canvasRect);

        // Scaling works about the panel's centred pivot, so its corner moves out to (360 - 200,
        // 640 - 100) while the child doubles in size.
        panel.transform.localScale = new Vector3(2f, 2f, 1f);
        Assert.Equal(new Rect(160f, 540f, 40f, 20f), child.canvasRect);

        panel.transform.localScale = Vector3.One;
        // Half a turn about (360, 640) sends the child's corner (260, 590) to (460, 690), which is
        // now its upper-right one. The child covers 440 to 460 by 680 to 690, so its old place no
        // longer counts as a hit.
        panel.transform.localAngleZ = 180f;
        Rect turned = child.canvasRect;
        Assert.Equal(460f, turned.xMax, 3);
        Assert.Equal(690f, turned.yMax, 3);
        Assert.True(child.ContainsCanvasPoint(new Vector2(445f, 685f)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(265f, 595f)));
    }

    [Fact]
    public void Canvas_position_and_local_position_move_the_pivot()
    {
        RectTransform rt = Make(Canvas(), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10f, 10f));

        // With centred anchors both positions are measured from (360, 640): 360 - 150 = 210 and
        // 640 - 520 = 120.
        rt.localPosition = new Vector2(-150f, -520f);
        Assert.Equal(new Vector2(-150f, -520f), rt.anchoredPosition);
        Assert.Equal(new Vector2(210f, 120f), rt.canvasPosition);
        // The setter works backwards to the anchored position: 100 - 360 = -260 and 200 - 640 =
        // -440.
        rt.canvasPosition = new Vector2(100f, 200f);
        Assert.Equal(new Vector2(100f, 200f), rt.canvasPosition);
        Assert.Equal(new Vector2(-260f, -440f), rt.anchoredPosition);
    }
}
