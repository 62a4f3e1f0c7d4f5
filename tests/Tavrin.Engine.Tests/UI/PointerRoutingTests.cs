using Tavrin.Engine;

namespace Tavrin.Engine.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class TouchCounter : Behaviour
    {
        public int Seen;

        protected internal override void Update() => Seen += Input.touchCount;
    }

    private Button MakeButton(Vector2 centre, Vector2 size)
    {
        Button button = null!;
        host.Host.Build(() =>
        {
            GameObject canvas = new("Canvas");
            canvas.AddComponent<Canvas>();
            GameObject go = new("Button");
            go.transform.SetParent(canvas.transform, false);
            RectTransform rt = go.AddComponent<RectTransform>();
            rt.SetAnchors(Vector2.Zero);
            rt.anchoredPosition = centre;
            rt.sizeDelta = size;
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
        });
        return button;
    }

    private void Tap(Vector2 at)
    {
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = at, tapCount = 1 });
        host.Run(1);
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = at, tapCount = 1 });
        host.Run(1);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_and_is_not_a_world_touch()
    {
        Button button = MakeButton(new Vector2(100f, 100f), new Vector2(80f, 80f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        TouchCounter counter = null!;
        host.Host.Build(() => counter = new GameObject("c").AddComponent<TouchCounter>());
        host.Run(1);

        Tap(new Vector2(100f, 100f));
        Assert.Equal(1, clicks);
        Assert.Equal(0, counter.Seen);

        Tap(new Vector2(300f, 300f));
        Assert.Equal(1, clicks);
        Assert.Equal(2, counter.Seen);
    }
}
