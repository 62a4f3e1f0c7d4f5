/*
 * Follows touches from the simulated input to UI elements or, if no element claims them, to the
 * game world. The constructor builds a canvas and a TouchCounter, which sums the touches that
 * ordinary game code can see. Tests place elements, set a touch phase, run a frame and compare
 * clicks, logs and that sum. Each phase needs its own frame, because a later SetTouch for the same
 * finger before host.Run would take the earlier one's place.
 */
using static Tavrin.Engine.Tests.UI.UiElements;

namespace Tavrin.Engine.Tests.UI;

/// <summary>Canvas 720 × 1280 on a 720 × 1280 screen, so screen pixels are canvas units.</summary>
public sealed class PointerRoutingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TouchCounter world;
    private GameObject canvas = null!;

    public PointerRoutingTests()
    {
        host.Host.Build(() =>
        {
            canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
        });
        TouchCounter counter = null!;
        host.Host.Build(() => counter = new GameObject("World").AddComponent<TouchCounter>());
        world = counter;
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    private sealed class TouchCounter : Behaviour
    {
        public int Seen;

        /// <summary>
        /// Adds up frames, not taps: a tap that the UI leaves alone counts 2, once for Began and
        /// once for Ended.
        /// </summary>
        protected internal override void Update() => Seen += Input.touchCount;
    }

    private sealed class DragLog : Behaviour, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Log { get; } = [];

        public void OnDrag(PointerEventData eventData) => Log.Add($"drag {eventData.position.X} {eventData.delta.X}");

        public void OnEndDrag(PointerEventData eventData) => Log.Add("end");

        public void OnPointerDown(PointerEventData eventData) => Log.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Log.Add("up");
    }

    /// <summary>
    /// The button is 80 units square, so it reaches 40 to each side of the centre. A later call
    /// gives a later sibling, which lies on top of earlier ones. Without a parent it goes on the
    /// shared canvas.
    /// </summary>
    private Button MakeButton(Vector2 centre, Transform? parent = null)
    {
        Button button = null!;
        host.Host.Build(() =>
        {
            GameObject go = Element("Button", parent ?? canvas.transform, centre, new Vector2(80f, 80f));
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
        });
        return button;
    }

    /// <summary>
    /// The finger number stays 1 by default, so successive calls continue the same touch rather
    /// than start another.
    /// </summary>
    private void Touch(TouchPhase phase, Vector2 at, int finger = 1) =>
        host.Input.SetTouch(new Touch { fingerId = finger, phase = phase, position = at, tapCount = 1 });

    private void Tap(Vector2 at) => Tap(at, at);

    private void Tap(Vector2 down, Vector2 up)
    {
        Touch(TouchPhase.Began, down);
        host.Run(1);
        Touch(TouchPhase.Ended, up);
        host.Run(1);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_and_is_not_a_world_touch_while_a_tap_elsewhere_is()
    {
        Button button = MakeButton(new Vector2(100f, 100f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Tap(new Vector2(100f, 100f));
        Assert.Equal(1, clicks);
        Assert.Equal(0, world.Seen);

        Tap(new Vector2(300f, 300f));
        Assert.Equal(1, clicks);
        // The world sees this tap in both of its frames; the tap on the button added nothing.
        Assert.Equal(2, world.Seen);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_when_interactable_and_released_over_it(bool interactable, bool releaseOver, int expected)
    {
        Button button = MakeButton(new Vector2(100f, 100f));
        button.interactable = interactable;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The button covers 60 to 140 both ways, so (110, 90) is a release over it after a small
        // move, and (400, 400) is far outside.
        Tap(new Vector2(100f, 100f), releaseOver ? new Vector2(110f, 90f) : new Vector2(400f, 400f));

        Assert.Equal(expected, clicks);
        // Claiming does not depend on clicking: a button that is not interactable, or that the
        // finger has left, still keeps the touch from the world.
        Assert.Equal(0, world.Seen);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void A_plain_image_does_not_claim_the_touch_but_shields_the_button_under_it()
    {
        Button button = MakeButton(new Vector2(100f, 100f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Image cover = null!;
        Text label = null!;
        host.Host.Build(() =>
        {
            // Made after the button, so the cover lies over it, and the label over both.
            cover = Element("Cover", canvas.transform, new Vector2(100f, 100f), new Vector2(200f, 200f)).AddComponent<Image>();
            label = Element("Label", canvas.transform, new Vector2(100f, 100f), new Vector2(200f, 200f)).AddComponent<Text>();
        });

        Tap(new Vector2(100f, 100f));
        Assert.Equal(0, clicks);
        // The cover stops the pointer from reaching the button but has no handler of its own, so
        // the touch passes to the world for both frames.
        Assert.Equal(2, world.Seen);

        // A text over the button catches nothing; neither does a cover that does not catch pointers.
        cover.raycastTarget = false;
        Tap(new Vector2(100f, 100f));
        Assert.Equal(1, clicks);
        // Unchanged, because the button now gets the touch and claims it, although the label still
        // lies on top.
        Assert.Equal(2, world.Seen);

        // Nor does an inactive one.
        cover.raycastTarget = true;
        cover.gameObject.SetActive(false);
        Tap(new Vector2(100f, 100f));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_are_on_top()
    {
        Button under = MakeButton(new Vector2(100f, 100f));
        Button over = MakeButton(new Vector2(120f, 100f));
        List<string> clicks = [];
        under.onClick.AddListener(() => clicks.Add("under"));
        over.onClick.AddListener(() => clicks.Add("over"));

        // The buttons cover x 60 to 140 and 80 to 160. At 110 both lie under the finger and the
        // later one wins; at 70 there is only the first.
        Tap(new Vector2(110f, 100f));
        Tap(new Vector2(70f, 100f));

        Canvas top = null!;
        host.Host.Build(() =>
        {
            GameObject go = new("Top");
            top = go.AddComponent<Canvas>();
            // Puts the new canvas below the first one, although it was made later.
            top.sortingOrder = -1;
        });
        Button lower = MakeButton(new Vector2(110f, 100f), top.transform);
        lower.onClick.AddListener(() => clicks.Add("other canvas"));
        Tap(new Vector2(110f, 100f));
        // Only the sorting order changes here, so the next tap at the same point must go to the
        // other canvas.
        top.sortingOrder = 1;
        Tap(new Vector2(110f, 100f));

        Assert.Equal(["over", "under", "over", "other canvas"], clicks);
    }

    [Fact]
    public void A_drag_goes_to_the_handler_above_the_touched_graphic_and_ends_on_release()
    {
        DragLog stick = null!;
        host.Host.Build(() =>
        {
            GameObject pad = Element("Pad", canvas.transform, new Vector2(200f, 200f), new Vector2(200f, 200f));
            stick = pad.AddComponent<DragLog>();
            // The pad has no graphic, only the handler. The touch hits this knob in the pad's
            // middle and has to be passed up to the parent.
            Element("Knob", pad.transform, new Vector2(100f, 100f), new Vector2(60f, 60f)).AddComponent<Image>();
        });

        Touch(TouchPhase.Began, new Vector2(200f, 200f));
        host.Run(1);
        // The finger rests for a frame, which must not be logged as a drag.
        host.Run(1);
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Moved, position = new Vector2(230f, 200f), deltaPosition = new Vector2(30f, 0f) });
        host.Run(1);
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Moved, position = new Vector2(260f, 200f), deltaPosition = new Vector2(30f, 0f) });
        host.Run(1);
        // The release lies outside the pad, which ends at x 300. The handler that took the press
        // still gets up and end, in that order.
        Touch(TouchPhase.Ended, new Vector2(600f, 200f));
        host.Run(1);

        Assert.Equal(["down", "drag 230 30", "drag 260 30", "up", "end"], stick.Log);
        Assert.Equal(0, world.Seen);
    }

    [Fact]
    public void A_touch_that_vanishes_or_is_cancelled_ends_the_drag_without_a_click()
    {
        Button button = MakeButton(new Vector2(100f, 100f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Touch(TouchPhase.Began, new Vector2(100f, 100f));
        host.Run(1);
        Assert.True(button.isPressed);
        // Cancelled right over the button, where an ordinary release would click, so only the
        // phase makes the difference.
        Touch(TouchPhase.Canceled, new Vector2(100f, 100f));
        host.Run(1);

        Assert.False(button.isPressed);
        Assert.Equal(0, clicks);
        // The claim on finger 1 must end too, or a later touch with the same number could still
        // count as taken by the UI.
        Assert.False(host.Host.Ui.IsClaimed(1));
    }

    [Fact]
    public void A_slider_follows_the_pointer_across_its_rectangle()
    {
        Slider slider = null!;
        host.Host.Build(() =>
        {
            // 400 wide around x 360, so it runs from 160 to 560.
            GameObject go = Element("Slider", canvas.transform, new Vector2(360f, 100f), new Vector2(400f, 40f));
            go.AddComponent<Image>();
            slider = go.AddComponent<Slider>();
            slider.maxValue = 10f;
        });
        List<float> seen = [];
        slider.onValueChanged.AddListener(seen.Add);

        Touch(TouchPhase.Began, new Vector2(260f, 100f));
        host.Run(1);
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Moved, position = new Vector2(900f, 100f), deltaPosition = new Vector2(640f, 0f) });
        host.Run(1);

        // Pressing at 260 is 100 of 400 units along, a quarter of 10, and sets 2.5 without any
        // movement. 900 lies past the right end and is held at the maximum of 10.
        Assert.Equal([2.5f, 10f], seen);
        slider.interactable = false;
        Touch(TouchPhase.Ended, new Vector2(900f, 100f));
        host.Run(1);
        // The left end would set the value to 0 if the slider still reacted.
        Tap(new Vector2(160f, 100f));
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void Screen_pixels_are_scaled_into_canvas_units()
    {
        // Half the canvas size in both directions, so one screen pixel is two canvas units.
        host.Host.Platform.screenWidth = 360;
        host.Host.Platform.screenHeight = 640;
        Button button = MakeButton(new Vector2(100f, 100f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // (50, 50) becomes (100, 100), the button's centre. The next tap becomes (200, 200), past
        // its edge at 140, so just one click is expected; unscaled pixels would have hit with the
        // second tap instead.
        Tap(new Vector2(50f, 50f));
        Tap(new Vector2(100f, 100f));

        Assert.Equal(1, clicks);
    }
}
