/*
 * Carries one headless scene through a fixed chain of input states and reports figures for them.
 * Run defines the rig, builds the figures and the canvas, warms up, then calls Measure with no
 * input, a held finger, a slider drag and key taps, and at the end calls the two collecting
 * methods directly. The stages share one host and its input, so their order counts: both touches
 * are begun and stepped before their timing, then ended and stepped after it, so that neither
 * reaches into the next stage's figures.
 */
using Tavrin.Engine;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// Per-frame costs of animation, pointer routing and draw collection: 200 animated figures
/// on two tracks with queued entries, a canvas of 60 buttons, a pointer that is held,
/// dragged or absent, and the keyboard focus walking the buttons. Allocation must be zero
/// in every steady state.
/// </summary>
internal sealed class EngineFrameBenchmark : IBenchmark
{
    private const int Figures = 200;
    private const int Frames = 600;

    public void Run(BenchReport report)
    {
        using HeadlessHost headless = new();
        GameHost host = headless.Host;
        // The rig has to exist before the build below, where the figures name it by key and start
        // its animations.
        DefineRig(host.Rigs);
        List<SkeletonAnimation> figures = [];
        Slider? slider = null;
        host.Build(() =>
        {
            for (int i = 0; i < Figures; i++)
            {
                GameObject go = new("figure" + i);
                // A grid of 20 columns and 10 rows: figure 199 stands at (19, 9).
                go.transform.position = new Vector3(i % 20, i / 20, 0f);
                SkeletonAnimation sa = go.AddComponent<SkeletonAnimation>();
                sa.rigKey = "bench/figure";
                sa.AnimationName = "idle";
                // Track 1 runs beside the idle on track 0, so two entries are applied to a figure
                // at once.
                sa.state.SetAnimation(1, "blink", true).TimeScale = 1.3f;
                figures.Add(sa);
                go.AddComponent<SpriteRenderer>().sprite = Sprite.Get("bench/shadow");
            }
            GameObject canvas = new("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 60; i++)
            {
                GameObject b = new("button" + i);
                b.transform.SetParent(canvas.transform, false);
                RectTransform rt = b.AddComponent<RectTransform>();
                rt.SetAnchors(Vector2.Zero);
                // Six columns and ten rows, 110 apart: button 0 sits at (60, 100) and button 59 at
                // (610, 1090). The held touch below aims at button 0 by these same numbers, so
                // change them together.
                rt.anchoredPosition = new Vector2(60f + (i % 6 * 110f), 100f + (i / 6 * 110f));
                b.AddComponent<Image>();
                b.AddComponent<Button>().onClick.AddListener(static () => { });
            }
            GameObject s = new("slider");
            s.transform.SetParent(canvas.transform, false);
            RectTransform srt = s.AddComponent<RectTransform>();
            // On a 720 by 1280 canvas this anchor is the point (360, 1216), where the drag below
            // puts its finger.
            srt.SetAnchors(new Vector2(0.5f, 0.95f));
            srt.sizeDelta = new Vector2(600f, 40f);
            s.AddComponent<Image>();
            slider = s.AddComponent<Slider>();
        });
        // Untimed frames, so that first-use costs stay out of the figures.
        host.Run(300);

        // Queue work so the figures keep switching entries during the measurement.
        for (int i = 0; i < figures.Count; i++)
        {
            figures[i].state.SetAnimation(0, "jump", false);
            // Waits behind the jump on track 0; the blink on track 1 is left alone.
            figures[i].state.AddAnimation(0, "idle", true, 0f);
        }

        (double median, long bytes) = Measure(headless, static (_, _) => { });
        report.Figure("animation.frame_ms_200", median, "ms");
        report.Figure("animation.frame_fraction_200", median / BenchReport.FrameMilliseconds, "");
        report.Figure("animation.alloc_bytes_per_frame", bytes, "B");

        (_, long idle) = Measure(headless, static (_, _) => { });
        report.Figure("ui.route.idle.alloc_bytes_per_frame", idle, "B");

        Vector2 onButton = new(60f, 100f);
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = onButton, tapCount = 1 });
        // The press itself is handled in this untimed step, so the next measure sees only a finger
        // that stays down.
        host.Step();
        (_, long held) = Measure(headless, static (_, _) => { });
        report.Figure("ui.route.held.alloc_bytes_per_frame", held, "B");
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = onButton, tapCount = 1 });
        // Lets the release be handled before finger 2 starts on the slider.
        host.Step();

        Vector2 onSlider = new(360f, 1216f);
        host.Input.SetTouch(new Touch { fingerId = 2, phase = TouchPhase.Began, position = onSlider, tapCount = 1 });
        host.Step();
        (_, long drag) = Measure(headless, static (h, frame) =>
        {
            // Sweeps x from 100 to 599, then starts again at 100, which keeps the finger within
            // the slider's 600 units of width (60 to 660). Frame 599, the last, puts it at 199.
            float x = 100f + (frame % 500);
            h.Input.SetTouch(new Touch { fingerId = 2, phase = TouchPhase.Moved, position = new Vector2(x, 1216f), deltaPosition = new Vector2(1f, 0f) });
        });
        report.Figure("ui.route.drag.alloc_bytes_per_frame", drag, "B");
        report.Note($"slider value after the drag: {slider?.value:0.###}");
        host.Input.SetTouch(new Touch { fingerId = 2, phase = TouchPhase.Ended, position = onSlider });
        host.Step();

        // An arrow every frame walks the focus round the buttons; Z now and then presses one.
        (double keyMedian, long keys) = Measure(headless, static (h, frame) =>
        {
            // Sixteen frames make a round: five right, three up, five left, two down (13 and 14
            // fall through to the last arm) and one Z. A round ends one row above its start, so
            // the walk drifts instead of repeating one path.
            KeyCode key = (frame % 16) switch
            {
                < 5 => KeyCode.RightArrow,
                < 8 => KeyCode.UpArrow,
                < 13 => KeyCode.LeftArrow,
                15 => KeyCode.Z,
                _ => KeyCode.DownArrow,
            };
            h.Input.TapKey(key);
        });
        report.Figure("ui.focus.keys.frame_ms", keyMedian, "ms");
        report.Figure("ui.focus.keys.alloc_bytes_per_frame", keys, "B");

        // Room for two drawables a figure, its skeleton and its shadow sprite.
        List<IWorldDrawable> drawn = new(Figures * 2);
        List<Canvas> canvases = new(4);
        // One call of each before the counter is read keeps list growth and other first-call
        // allocation out of the count.
        host.Rendering.CollectVisible(drawn);
        host.Ui.CollectCanvases(canvases);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            host.Rendering.CollectVisible(drawn);
            host.Ui.CollectCanvases(canvases);
        }
        // Whole-number division: 1,500 bytes over 600 frames show as 2.
        report.Figure("render.collect.alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - before) / Frames, "B");
    }

    /// <summary>
    /// Hands the host to the input callback as an argument, so the callers' lambdas can be static
    /// and capture nothing.
    /// </summary>
    private static (double MedianMs, long BytesPerFrame) Measure(HeadlessHost headless, Action<HeadlessHost, int> input) =>
        FrameTiming.Measure(headless.Host, Frames, frame => input(headless, frame));

    /// <summary>
    /// Builds a chain of twelve bones with one part on each, so the pose of a bone depends on those
    /// above it.
    /// </summary>
    private static void DefineRig(RigLibrary rigs)
    {
        RigData rig = rigs.Define("bench/figure");
        rig.AddBone("root");
        for (int i = 0; i < 12; i++)
        {
            rig.AddBone("b" + i, i == 0 ? "root" : "b" + (i - 1), new Vector2(0.1f, 0f), 5f);
            rig.AddPart("p" + i, "b" + i, "bench/part" + i);
        }
        rig.AddSkin("00");
        rig.AddSkin("01").Set("p0", "bench/part0b", new Tavrin.Engine.Color(1f, 0.5f, 0.5f));
        AnimationData idle = rig.AddAnimation("idle", 1f);
        AnimationData jump = rig.AddAnimation("jump", 0.4f);
        // Keys six of the twelve bones, b0 to b10 by twos. Both animations end on the values they
        // start with, so a looping idle has no jump where it wraps.
        for (int i = 0; i < 12; i += 2)
        {
            idle.Rotate("b" + i, (0f, 0f), (0.5f, 10f), (1f, 0f));
            jump.Offset("b" + i, (0f, 0f, 0f), (0.2f, 0f, 0.3f), (0.4f, 0f, 0f));
        }
        // Fades and tints parts only, so track 1 does not key the bones that idle and jump move on
        // track 0.
        rig.AddAnimation("blink", 0.5f).Alpha("p3", (0f, 1f), (0.25f, 0f), (0.5f, 1f)).Tint("p4", (0f, Tavrin.Engine.Color.white), (0.5f, Tavrin.Engine.Color.red));
    }
}
