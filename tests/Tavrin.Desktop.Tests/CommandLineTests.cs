/*
 * Exercises the way from command-line arguments to a started game. Option tests go through the
 * parser alone, while error tests go through Program.Run with a callback in place of the game, so
 * they can see the exit code, the message and whether play would have begun. Other tests cover
 * scripted input, from parsing its lines to pressing its keys frame by frame on a headless host.
 * The rest check two small decisions taken at start: whether to sleep without focus, and whether a
 * display is present.
 */
namespace Tavrin.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The value -7 begins with a dash and is still read as the value of --seed, while the
        // error cases below show that --mute after --data-dir counts as a missing value.
        LaunchOptions o = Parse("--data-dir", "/tmp/d", "--lang", "th", "--seed", "-7", "--stage", "17", "--window", "720x1280",
            "--fullscreen", "--mute", "--frames", "300", "--screenshot", "out.png");

        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal("th", o.Language);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(17, o.Stage);
        Assert.Equal((720, 1280), (o.WindowWidth, o.WindowHeight));
        Assert.True(o.Fullscreen && o.Mute);
        Assert.Equal(300, o.Frames);
        Assert.Equal("out.png", o.Screenshot);
        // A value may be joined to its option with an equals sign as well as given as the next
        // argument.
        Assert.Equal("Gallery", Parse("--scene=Gallery").Scene);
        // A scene and a stage may be combined for InGameScene and PassScene, but the error cases
        // below refuse the pair for Gallery.
        Assert.Equal(("InGameScene", 6), (Parse("--scene", "InGameScene", "--stage", "6").Scene, Parse("--scene", "InGameScene", "--stage", "6").Stage));
        Assert.Equal(("PassScene", 12), (Parse("--scene", "PassScene", "--stage", "12").Scene, Parse("--scene", "PassScene", "--stage", "12").Stage));
        Assert.True(Parse("--bench").Bench);
        Assert.True(Parse("--startup-figures").StartupFigures);
        Assert.True(Parse("--bare-window").BareWindow);
        Assert.True(Parse("--desktop-entry").DesktopEntry);
    }

    /// <summary>
    /// The first string of each row is looked for inside the error text, so it may be just the
    /// beginning of the message. The remaining strings are the arguments. Stages 5 and 18 probe
    /// both sides of the range 6 to 17.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--sped'", "--sped")]
    [InlineData("Unexpected argument 'play'", "play")]
    [InlineData("--stage: 5 is out of range (6 to 17)", "--stage", "5")]
    [InlineData("--stage: 18 is out of range", "--stage", "18")]
    [InlineData("--stage: 'six' is not a whole number", "--stage", "six")]
    [InlineData("--frames: 0 is too small", "--frames", "0")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--window: '540' is not WIDTHxHEIGHT", "--window", "540")]
    [InlineData("--window: 20x960 is out of range", "--window", "20x960")]
    [InlineData("--lang: unknown language 'xx'", "--lang", "xx")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--scene and --stage cannot be used together", "--scene", "Gallery", "--stage", "7")]
    [InlineData("--stage: no pass map follows the last stage (17)", "--scene", "PassScene", "--stage", "17")]
    [InlineData("--scene UpgradeBoxsizeScene follows a box-size upgrade bought in SkineChangeScene", "--scene", "UpgradeBoxsizeScene")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--frames is given twice", "--frames", "1", "--frames", "2")]
    [InlineData("--data-dir needs a value", "--data-dir", "--mute")]
    [InlineData("--scene: no scene named 'Lobby' (scenes: OpeningScene, StartScene", "--scene", "Lobby")]
    [InlineData("--screenshot: 'shot.jpg' must end in .png", "--frames", "9", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot: 'shot' must end in .png", "--frames", "9", "--screenshot", "shot")]
    public void Bad_options_end_with_a_clear_message_and_code_2(string message, params string[] args)
    {
        StringWriter output = new(), errors = new();
        bool played = false;

        // The callback stands where the game would start. It returns 0, so a bad option that
        // slipped through would show both in the exit code and in the flag.
        int code = Program.Run(args, output, errors, _ =>
        {
            played = true;
            return 0;
        });

        Assert.Equal(2, code);
        Assert.False(played);
        Assert.Contains(message, errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_the_options_and_plays_nothing()
    {
        StringWriter output = new(), errors = new();

        // A callback that throws makes the test fail if help goes on to start the game.
        int code = Program.Run(["--help"], output, errors, _ => throw new InvalidOperationException("played"));

        Assert.Equal(0, code);
        Assert.Contains("--screenshot FILE", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("Scenes for --scene: OpeningScene, StartScene, LoadingScene, InGameScene", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("EndingScene, Gallery.", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Scripted_input_is_read_line_by_line()
    {
        // Six lines give four actions, because the comment and the blank line are skipped. Key
        // names ignore case and have short forms: right and Right both work, and esc is Escape.
        ScriptedInput script = ScriptedInput.Parse(["# walk right, then tap", "10 press right", "", "40 release Right", "41 tap 360 640.5", "50 key esc"], "walk.txt");

        Assert.Equal(4, script.Actions.Count);
        Assert.Equal((ScriptActionKind.Press, KeyCode.RightArrow), (script.At(10)[0].Kind, script.At(10)[0].Key));
        Assert.Equal(new Vector2(360, 640.5f), script.At(41)[0].Position);
        Assert.Equal(KeyCode.Escape, script.At(50)[0].Key);
        // A frame that has no action gives an empty list, so a caller can ask for every frame
        // without checking first.
        Assert.Empty(script.At(11));
    }

    /// <summary>
    /// Frame 0 is refused while 1 and up are used elsewhere. The other rows lack an action, name an
    /// unknown action or key, leave out a coordinate, or add a word too many.
    /// </summary>
    [Theory]
    [InlineData("0 key z")]
    [InlineData("5")]
    [InlineData("5 jump")]
    [InlineData("5 key q")]
    [InlineData("5 tap 1")]
    [InlineData("5 quit now")]
    public void A_faulty_script_line_is_refused_naming_its_file_and_line(string line)
    {
        // The faulty line comes after a comment, so the number in the message must count skipped
        // lines too.
        CommandLineException e = Assert.Throws<CommandLineException>(() => ScriptedInput.Parse(["# first", line], "s.txt"));
        Assert.Contains("s.txt line 2", e.Message, StringComparison.Ordinal);
    }

    /// <summary>Scripted F11 and F12 reach the step's input as the keys do, and the window acts on them.</summary>
    [Fact]
    public void Scripted_F11_and_F12_toggle_fullscreen_and_save_a_screenshot_as_the_real_keys_do()
    {
        ScriptedInput script = ScriptedInput.Parse(["3 key F11", "5 press f12", "6 release F12", "7 key z"], "keys.txt");
        using HeadlessHost headless = new();
        // Each list collects the frames on which the window would act, so a key that fires twice
        // shows up as an extra entry.
        List<int> toggles = [], shots = [];

        for (int frame = 1; frame <= 8; frame++)
        {
            // Keys go in before the step and are asked about after it, since the step is what
            // makes them current input. F12 is held from frame 5 until its release on frame 6 and
            // must count on frame 5 alone.
            ScriptedInput.PressKeys(script.At(frame), headless.Input);
            headless.Host.Step();
            if (DeviceInput.WantsFullscreenToggle(headless.Input))
            {
                toggles.Add(frame);
            }
            if (DeviceInput.WantsScreenshot(headless.Input))
            {
                shots.Add(frame);
            }
        }

        Assert.Equal([3], toggles);
        Assert.Equal([5], shots);
    }

    [Fact]
    public void A_missing_input_file_is_a_command_line_error()
    {
        StringWriter errors = new();

        int code = Program.Run(["--input", "/nonexistent/script.txt"], new StringWriter(), errors, _ => 0);

        Assert.Equal(2, code);
        Assert.Contains("cannot read '/nonexistent/script.txt'", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_or_folder_where_the_other_kind_is_needed_is_a_command_line_error()
    {
        // The random name keeps runs at the same time from sharing a folder.
        string root = Path.Combine(Path.GetTempPath(), "tavrin-cli-" + Guid.NewGuid().ToString("N"));
        // The folder's name ends in .png so that it gets past the check of the ending and reaches
        // the check for a folder.
        string folder = Path.Combine(root, "shots.png");
        string file = Path.Combine(root, "data.txt");
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, "not a folder");
        try
        {
            (string Message, string[] Args)[] cases =
            [
                ($"--input: '{folder}' is a folder, not a script file.", ["--input", folder]),
                ($"--screenshot: '{folder}' is a folder.", ["--frames", "9", "--screenshot", folder]),
                ($"--data-dir: '{file}' is a file, not a folder.", ["--data-dir", file]),
                ($"--data-dir: cannot make the folder '{file}/Tavrin': '{file}' is a file, not a folder", ["--data-dir", file + "/Tavrin"]),
            ];
            foreach ((string message, string[] args) in cases)
            {
                StringWriter errors = new();
                bool played = false;

                int code = Program.Run(args, new StringWriter(), errors, _ =>
                {
                    played = true;
                    return 0;
                });

                Assert.True(code == 2 && !played, string.Join(' ', args));
                Assert.Contains(message, errors.ToString(), StringComparison.Ordinal);
            }
            // Refusing the file as a data folder must leave its contents as they were.
            Assert.Equal("not a folder", File.ReadAllText(file));

            // A folder that is missing is made, and handed on whole.
            string fresh = Path.Combine(root, "fresh");
            LaunchOptions? given = null;
            // The missing folder must exist after the run, and the options given to the callback
            // must carry the same path.
            Assert.Equal(0, Program.Run(["--data-dir", fresh], new StringWriter(), new StringWriter(), o =>
            {
                given = o;
                return 0;
            }));
            Assert.True(Directory.Exists(fresh));
            Assert.Equal(fresh, given!.DataDirectory);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// A frame limit or an input script is each enough to turn the sleep off with a zero time; with
    /// neither, the result is null.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Scripted_runs_never_sleep_while_the_window_has_no_focus(bool frames, bool input, bool noSleep)
    {
        LaunchOptions o = new()
        {
            Frames = frames ? 300 : null,
            Input = input ? ScriptedInput.Parse(["5 key z"], "s.txt") : null,
        };

        Assert.Equal(noSleep ? TimeSpan.Zero : null, TavrinGame.InactiveSleep(o));
    }

    /// <summary>
    /// Two things must hold: the driver in use is offscreen or dummy, and none was asked for by
    /// name. An empty request counts as no request, while asking for offscreen makes it a choice
    /// and not a fallback.
    /// </summary>
    [Theory]
    [InlineData("offscreen", null, true)]
    [InlineData("dummy", "", true)]
    [InlineData("offscreen", "offscreen", false)]
    [InlineData("x11", null, false)]
    [InlineData("wayland", null, false)]
    [InlineData(null, null, false)]
    public void A_start_without_a_display_is_one_that_fell_back_to_an_invisible_driver_unasked(string? driver, string? asked, bool without) =>
        Assert.Equal(without, SdlLibrary.IsWithoutDisplay(driver, asked));

    /// <summary>
    /// Parses arguments that are expected to be valid. A null result fails the test with the
    /// parser's own error as the message.
    /// </summary>
    private static LaunchOptions Parse(params string[] args)
    {
        LaunchOptions? o = CommandLineParser.Parse(args, out string? error);
        Assert.True(o != null, error);
        return o!;
    }
}
