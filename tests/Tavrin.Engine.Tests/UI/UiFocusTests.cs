/*
 * Drives the interface focus through a headless host: which widget holds it, where arrows move it,
 * what Z and Return press, and when keys reach the world instead. The constructor builds one
 * canvas and a KeyReader standing for the world; helpers add buttons and hidden panels, and record
 * each button and its click count by name. A test lays out widgets, usually sets a starting focus
 * with Start, sends input with Key or Tap, and reads Focused, clicks and world.Seen. Focus changes
 * are mostly checked after a frame has run, since the helpers end with one.
 */
using static Tavrin.Engine.Tests.UI.UiElements;

namespace Tavrin.Engine.Tests.UI;

/// <summary>Canvas 720 × 1280 on a 720 × 1280 screen, so screen pixels are canvas units.</summary>
public sealed class UiFocusTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly KeyReader world;
    private readonly Dictionary<string, Button> buttons = [];
    private readonly Dictionary<string, int> clicks = [];
    private GameObject canvas = null!;

    public UiFocusTests()
    {
        // A readonly field can't be assigned inside a lambda, so the reader comes out through a
        // local.
        KeyReader reader = null!;
        host.Host.Build(() =>
        {
            canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            reader = new GameObject("World").AddComponent<KeyReader>();
        });
        world = reader;
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    private UiFocus Focus => host.Host.Ui.Focus;

    /// <summary>
    /// Null when nothing has the focus, so comparing it with a name also fails on a lost focus.
    /// </summary>
    private string? Focused => Focus.current?.gameObject.name;

    /// <summary>Counts the keys the world sees, as Tavrin's controls read them.</summary>
    private sealed class KeyReader : Behaviour
    {
        /// <summary>
        /// Counts key presses, not frames. A press the focus has used up reads as not down here, so
        /// an unchanged count proves that the key stayed with the interface.
        /// </summary>
        public int Seen;

        protected internal override void Update()
        {
            foreach (KeyCode key in new[] { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Z, KeyCode.Return })
            {
                Seen += Input.GetKeyDown(key) ? 1 : 0;
            }
        }
    }

    /// <summary>
    /// Sees the pointer click event itself, which the button's onClick counter can't show.
    /// </summary>
    private sealed class ClickLog : Behaviour, IPointerClickHandler
    {
        public int Clicks;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    /// <summary>
    /// Coordinates are the button's centre in canvas units, and a null parent means the main
    /// canvas. Names must be unique within a test, because a repeated name replaces the earlier
    /// button and resets its count.
    /// </summary>
    private Button MakeButton(string name, float x, float y, Transform? parent = null, float width = 80f, float height = 80f)
    {
        Button button = null!;
        host.Host.Build(() =>
        {
            GameObject go = Element(name, parent ?? canvas.transform, new Vector2(x, y), new Vector2(width, height));
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
        });
        // The entry must exist before a click, as the listener's increment reads it first and a
        // missing key would throw.
        clicks[name] = 0;
        button.onClick.AddListener(() => clicks[name]++);
        buttons[name] = button;
        return button;
    }

    /// <summary>A hidden panel over the whole canvas that traps the focus.</summary>
    private GameObject MakePanel(string name, Transform? parent = null)
    {
        GameObject panel = null!;
        host.Host.Build(() =>
        {
            panel = new GameObject(name);
            panel.transform.SetParent(parent ?? canvas.transform, false);
            RectTransform rt = panel.AddComponent<RectTransform>();
            rt.Stretch();
            rt.trapsFocus = true;
            panel.AddComponent<Image>();
        });
        // Buttons added afterwards stay hidden with the panel, so it can be filled first and then
        // shown in one step by SetActive(true).
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The frame run here is the one in which the press is seen, so the focus has already reacted
    /// when this returns.
    /// </summary>
    private void Key(KeyCode key)
    {
        host.Input.TapKey(key);
        host.Run(1);
    }

    /// <summary>
    /// Began and Ended need a frame each and the same finger id, so that they are read as one press
    /// and release at one spot. A tap therefore takes two frames.
    /// </summary>
    private void Tap(Vector2 at)
    {
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = at, tapCount = 1 });
        host.Run(1);
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = at, tapCount = 1 });
        host.Run(1);
    }

    /// <summary>
    /// Works only for buttons made by MakeButton. The assert stops a test early if the widget can't
    /// take the focus, before later checks could mislead.
    /// </summary>
    private void Start(string name)
    {
        buttons[name].Select();
        host.Run(1);
        Assert.Equal(name, Focused);
    }

    /// <summary>Rows top (t), middle (m), bottom (b); columns left (l), centre (c), right (r).</summary>
    private void Grid()
    {
        string[] rows = ["t", "m", "b"];
        string[] columns = ["l", "c", "r"];
        for (int r = 0; r < 3; r++)
        {
            for (int c = 0; c < 3; c++)
            {
                // Columns fall at x 160, 360 and 560, and rows at y 900, 700 and 500, so "bc" is
                // centred at (360, 500).
                MakeButton(rows[r] + columns[c], 160f + (200f * c), 900f - (200f * r));
            }
        }
    }

    /// <summary>
    /// The last four rows press towards an edge with nothing beyond it: the focus stays put and
    /// doesn't wrap round.
    /// </summary>
    [Theory]
    [InlineData("mc", KeyCode.UpArrow, "tc")]
    [InlineData("mc", KeyCode.DownArrow, "bc")]
    [InlineData("mc", KeyCode.LeftArrow, "ml")]
    [InlineData("mc", KeyCode.RightArrow, "mr")]
    [InlineData("tl", KeyCode.RightArrow, "tc")]
    [InlineData("tl", KeyCode.DownArrow, "ml")]
    [InlineData("br", KeyCode.UpArrow, "mr")]
    [InlineData("br", KeyCode.LeftArrow, "bc")]
    [InlineData("tl", KeyCode.UpArrow, "tl")]
    [InlineData("tl", KeyCode.LeftArrow, "tl")]
    [InlineData("br", KeyCode.DownArrow, "br")]
    [InlineData("br", KeyCode.RightArrow, "br")]
    public void An_arrow_moves_to_the_nearest_button_in_its_direction_on_a_grid(string from, KeyCode arrow, string expected)
    {
        Grid();
        Start(from);

        Key(arrow);

        Assert.Equal(expected, Focused);
        // Holds for the edge cases too: an arrow that finds no button is still kept from the
        // world.
        Assert.Equal(0, world.Seen);
    }

    /// <summary>
    /// A wide button on top, a row of three whose middle one sits a little higher, one
    /// below to the right of the middle:
    ///            [       wide        ]
    ///     [a]      [d]                   [b]
    ///                   [c]
    /// </summary>
    private void Irregular()
    {
        // Spans that decide the cases: wide covers y 940 to 1060, a 660 to 740, d 672 to 752, b
        // 650 to 730 and c 380 to 460.
        MakeButton("wide", 360f, 1000f, width: 600f, height: 120f);
        MakeButton("a", 120f, 700f);
        MakeButton("d", 300f, 712f);
        MakeButton("b", 620f, 690f);
        MakeButton("c", 400f, 420f);
    }

    /// <summary>
    /// Distance and sideways offset both count. From wide, c is only 40 off the axis against 60 for
    /// d, but its top lies 480 below wide's lower edge and d's only 188, so d wins. From a, d is no
    /// target for Up because its centre, 712, is below a's top, 740.
    /// </summary>
    [Theory]
    [InlineData("a", KeyCode.RightArrow, "d")] // the nearer of the row, though it sits higher
    [InlineData("a", KeyCode.UpArrow, "wide")] // not d: d's centre is inside a's height
    [InlineData("a", KeyCode.LeftArrow, "a")]
    [InlineData("a", KeyCode.DownArrow, "c")]
    [InlineData("d", KeyCode.UpArrow, "wide")]
    [InlineData("d", KeyCode.DownArrow, "c")]
    [InlineData("b", KeyCode.LeftArrow, "d")] // straight across beats nothing nearer
    [InlineData("wide", KeyCode.DownArrow, "d")] // the least off-axis of the row below
    [InlineData("c", KeyCode.UpArrow, "d")]
    [InlineData("c", KeyCode.RightArrow, "b")]
    [InlineData("c", KeyCode.LeftArrow, "d")]
    [InlineData("wide", KeyCode.UpArrow, "wide")]
    public void An_arrow_follows_the_same_rule_on_an_irregular_layout(string from, KeyCode arrow, string expected)
    {
        Irregular();
        Start(from);

        Key(arrow);

        Assert.Equal(expected, Focused);
    }

    [Theory]
    [InlineData(null, "tl")]
    [InlineData("bc", "bc")]
    public void A_screen_starts_on_the_widget_it_names_first_otherwise_on_the_topmost_then_leftmost(string? first, string expected)
    {
        Grid();
        // No widget is selected by hand here. Without a focusFirst mark the choice falls to the
        // highest y and then the lowest x, which is "tl" at (160, 900).
        if (first != null)
        {
            buttons[first].focusFirst = true;
        }

        host.Run(1);

        Assert.Equal(expected, Focused);
    }

    [Theory]
    [InlineData(KeyCode.Z)]
    [InlineData(KeyCode.Return)]
    public void Z_and_enter_press_the_focused_button_with_the_click_a_tap_gives(KeyCode key)
    {
        Grid();
        ClickLog log = null!;
        // The log sits on the same object as the button, so one key press must reach both the
        // click handler and onClick, once each.
        host.Host.Build(() => log = buttons["mc"].gameObject.AddComponent<ClickLog>());
        Start("mc");

        Key(key);

        Assert.Equal(1, clicks["mc"]);
        Assert.Equal(1, log.Clicks);
        Assert.Equal(0, clicks["tc"]);
        Assert.Equal(0, world.Seen);
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_never_focused_nor_pressed()
    {
        Grid();
        buttons["mc"].interactable = false;
        Start("ml");

        // The move passes over the middle button to the one behind it, and Z then presses that
        // one.
        Key(KeyCode.RightArrow);
        Assert.Equal("mr", Focused);
        Key(KeyCode.Z);
        Assert.Equal(0, clicks["mc"]);
        Assert.Equal(1, clicks["mr"]);
    }

    /// <summary>
    /// Right is 160 from the middle button and left is 260, so right takes over in each case where
    /// the canvas stays visible.
    /// </summary>
    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("not interactable")]
    [InlineData("destroy")]
    [InlineData("hide the canvas")]
    public void A_focused_widget_that_goes_away_hands_the_focus_to_the_nearest_one_left(string how)
    {
        MakeButton("left", 100f, 600f);
        Button middle = MakeButton("middle", 360f, 600f);
        MakeButton("right", 520f, 600f);
        Start("middle");

        switch (how)
        {
            case "hide":
                middle.gameObject.SetActive(false);
                break;
            case "disable":
                middle.enabled = false;
                break;
            case "not interactable":
                middle.interactable = false;
                break;
            case "destroy":
                GameObject.Destroy(middle.gameObject);
                break;
            // Reached by "hide the canvas". Left and right vanish with their canvas, so the shared
            // checks below can't apply and this case returns early.
            default:
                // A second canvas takes the focus when the first one is hidden.
                host.Host.Build(() => new GameObject("Other").AddComponent<Canvas>());
                MakeButton("other", 360f, 200f, GameObject.Find("Other")!.transform);
                canvas.SetActive(false);
                host.Run(1);
                Assert.Equal("other", Focused);
                return;
        }
        host.Run(1);

        Assert.Equal("right", Focused);
        // The widget that went away must also be gone as a target: going left from right reaches
        // left without stopping in the middle.
        Key(KeyCode.LeftArrow);
        Assert.Equal("left", Focused);
    }

    [Fact]
    public void A_trapping_panel_holds_the_focus_while_shown_and_gives_it_back_when_closed()
    {
        Grid();
        GameObject panel = MakePanel("Panel");
        MakeButton("yes", 260f, 600f, panel.transform);
        Button no = MakeButton("no", 460f, 600f, panel.transform);
        // Without this mark the panel would start on "yes", which is level with "no" but further
        // left.
        no.focusFirst = true;
        Start("br");

        panel.SetActive(true);
        host.Run(1);
        Assert.Equal("no", Focused);

        // The grid's buttons are behind the panel: no arrow reaches them, and Z presses only the panel's.
        foreach (KeyCode arrow in new[] { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.LeftArrow })
        {
            Key(arrow);
            Assert.True(Focused is "yes" or "no", Focused);
        }
        // Up, Down and Right find nothing inside the panel, the first Left goes from no to yes,
        // and the second has nowhere to go.
        Assert.Equal("yes", Focused);
        Key(KeyCode.Z);
        Assert.Equal(1, clicks["yes"]);

        panel.SetActive(false);
        host.Run(1);
        // The focus returns to the button that held it before the panel opened, not to "tl", where
        // a fresh screen would start.
        Assert.Equal("br", Focused);
        Assert.Equal(0, world.Seen);
    }

    [Fact]
    public void A_panel_over_a_panel_traps_the_focus_and_closing_it_returns_to_the_first_panel()
    {
        Grid();
        GameObject options = MakePanel("Options");
        MakeButton("language", 360f, 700f, options.transform);
        MakeButton("close", 360f, 500f, options.transform);
        // The language list on a canvas drawn above.
        GameObject top = null!;
        host.Host.Build(() =>
        {
            top = new GameObject("TopCanvas");
            // The higher sorting order puts this canvas over the main one, so its panel outranks
            // Options although Options stays shown.
            top.AddComponent<Canvas>().sortingOrder = 10;
        });
        GameObject languages = MakePanel("Languages", top.transform);
        MakeButton("english", 360f, 800f, languages.transform);
        MakeButton("korean", 360f, 600f, languages.transform);
        Start("tc");

        options.SetActive(true);
        host.Run(1);
        Assert.Equal("language", Focused);
        Key(KeyCode.DownArrow);
        Assert.Equal("close", Focused);

        languages.SetActive(true);
        host.Run(1);
        Assert.Equal("english", Focused);
        Key(KeyCode.DownArrow);
        // The second Down has nothing below korean and must not fall through to the buttons of
        // Options or the grid.
        Key(KeyCode.DownArrow);
        Assert.Equal("korean", Focused);

        languages.SetActive(false);
        host.Run(1);
        // Each panel remembers its own place: the focus comes back to "close", where it was left,
        // not to "language", where Options opened.
        Assert.Equal("close", Focused);

        // Destroying a panel gives the focus back just as hiding it does.
        GameObject.Destroy(options);
        host.Run(1);
        Assert.Equal("tc", Focused);
    }

    /// <summary>
    /// Later siblings are drawn over earlier ones, so Second is on top until First is moved to the
    /// end. The button "first" is higher on the canvas in both cases, which shows that the panel is
    /// chosen before any widget position counts.
    /// </summary>
    [Theory]
    [InlineData(false, "second")]
    [InlineData(true, "first")]
    public void Of_two_trapping_panels_shown_on_one_canvas_the_one_drawn_over_the_other_holds_the_focus(bool firstOnTop, string expected)
    {
        GameObject first = MakePanel("First");
        MakeButton("first", 360f, 700f, first.transform);
        GameObject second = MakePanel("Second");
        MakeButton("second", 360f, 500f, second.transform);
        if (firstOnTop)
        {
            first.transform.SetAsLastSibling();
        }

        first.SetActive(true);
        second.SetActive(true);
        host.Run(1);

        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void Where_the_world_takes_the_keys_the_focus_rests_until_a_trapping_panel_is_shown()
    {
        Grid();
        GameObject pause = MakePanel("Pause");
        MakeButton("resume", 360f, 640f, pause.transform);
        Focus.worldTakesKeys = true;
        host.Run(1);
        // Without worldTakesKeys the grid would have given the focus to "tl" in this frame.
        Assert.Null(Focus.current);

        Key(KeyCode.RightArrow);
        Key(KeyCode.Z);
        // Both presses went to the world, one count each, and nothing in the grid was clicked.
        Assert.Equal(2, world.Seen);
        Assert.Equal(0, clicks["tl"]);

        pause.SetActive(true);
        host.Run(1);
        Assert.Equal("resume", Focused);
        Key(KeyCode.UpArrow);
        Key(KeyCode.Z);
        // The trapping panel overrides worldTakesKeys while shown, even for the Up arrow that has
        // no button to move to.
        Assert.Equal(2, world.Seen);
        Assert.Equal(1, clicks["resume"]);

        pause.SetActive(false);
        host.Run(1);
        // Closing the panel doesn't focus the grid, because worldTakesKeys is still set, and the
        // next Z counts for the world again.
        Assert.Null(Focus.current);
        Key(KeyCode.Z);
        Assert.Equal(3, world.Seen);
    }

    [Fact]
    public void A_touch_hides_the_ring_and_the_next_key_only_shows_it_again()
    {
        Grid();
        Start("tl");
        Assert.Same(buttons["tl"], Focus.ringTarget);

        // A touch on a button presses it and takes the focus there, unseen.
        Tap(new Vector2(360f, 500f));
        Assert.Equal(1, clicks["bc"]);
        Assert.False(Focus.ringVisible);
        Assert.Null(Focus.ringTarget);
        Assert.Equal("bc", Focused);

        // With the ring hidden, the first key is spent on showing it: the focus doesn't move, yet
        // the world doesn't get the key either. Only the second Up moves on.
        Key(KeyCode.UpArrow);
        Assert.True(Focus.ringVisible);
        Assert.Equal("bc", Focused);
        Assert.Equal(0, world.Seen);

        Key(KeyCode.UpArrow);
        Assert.Equal("mc", Focused);

        // A touch in the empty world hides it as well; Z then shows it without pressing.
        Tap(new Vector2(700f, 100f));
        Assert.False(Focus.ringVisible);
        Key(KeyCode.Z);
        Assert.True(Focus.ringVisible);
        Assert.Equal(0, clicks["mc"]);
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_as_steps_and_up_and_down_move_on()
    {
        MakeButton("above", 360f, 900f);
        Slider slider = null!;
        host.Host.Build(() =>
        {
            GameObject go = Element("slider", canvas.transform, new Vector2(360f, 600f), new Vector2(400f, 40f));
            go.AddComponent<Image>();
            slider = go.AddComponent<Slider>();
            slider.maxValue = 10f;
            slider.wholeNumbers = true;
        });
        // Whole numbers make each step 1, so right, right, left goes 5, 6, 7, 6.
        slider.value = 5f;
        // The slider isn't in the buttons dictionary, so Start can't be used and it is selected
        // directly.
        slider.Select();
        host.Run(1);

        Key(KeyCode.RightArrow);
        Key(KeyCode.RightArrow);
        Key(KeyCode.LeftArrow);
        Assert.Equal(6f, slider.value);
        Assert.True(slider.isFocused);

        Key(KeyCode.UpArrow);
        Assert.Equal("above", Focused);
    }
    [Fact]
    public void The_top_panel_is_the_shown_trapping_panel_drawn_over_the_others_and_follows_showing_and_hiding_at_once()
    {
        GameObject under = MakePanel("under");
        GameObject over = MakePanel("over");
        Assert.Null(Focus.topPanel);

        // The panel created last is drawn on top but shown first, so the order of showing and the
        // drawing order disagree on purpose. No frame is run in this test, so topPanel has to be
        // right as soon as it is read.
        over.SetActive(true);
        under.SetActive(true);
        // Asked the same frame: drawing order decides, not the order they were shown in.
        Assert.Same(over, Focus.topPanel?.gameObject);

        over.SetActive(false);
        Assert.Same(under, Focus.topPanel?.gameObject);
        // The panel object is still active, but with its canvas disabled it no longer counts as
        // shown.
        canvas.GetComponent<Canvas>()!.enabled = false;
        Assert.Null(Focus.topPanel);
    }

    [Fact]
    public void A_consumed_key_press_is_gone_for_every_later_reader_of_the_frame()
    {
        host.Input.TapKey(KeyCode.Escape);
        // The tap reads as a key press only once a frame has begun. The checks below stay within
        // that frame, since running another would end the press by itself.
        host.Run(1);
        Assert.True(host.Input.GetKeyDown(KeyCode.Escape));
        host.Input.Consume(KeyCode.Escape);
        Assert.False(host.Input.GetKeyDown(KeyCode.Escape));
    }
}
