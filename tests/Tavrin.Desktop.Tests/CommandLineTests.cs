namespace Tavrin.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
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
        Assert.Equal("Gallery", Parse("--scene=Gallery").Scene);
        Assert.True(Parse("--bench").Bench);
        Assert.True(Parse("--startup-figures").StartupFigures);
        Assert.True(Parse("--bare-window").BareWindow);
    }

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
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--frames is given twice", "--frames", "1", "--frames", "2")]
    [InlineData("--data-dir needs a value", "--data-dir", "--mute")]
    public void Bad_options_end_with_a_clear_message_and_code_2(string message, params string[] args)
    {
        StringWriter output = new(), errors = new();
        bool played = false;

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

        int code = Program.Run(["--help"], output, errors, _ => throw new InvalidOperationException("played"));

        Assert.Equal(0, code);
        Assert.Contains("--screenshot FILE", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Scripted_input_is_read_line_by_line_and_its_faults_name_the_line()
    {
        ScriptedInput script = ScriptedInput.Parse(["# walk right, then tap", "10 press right", "", "40 release Right", "41 tap 360 640.5", "50 key esc"], "walk.txt");

        Assert.Equal(4, script.Actions.Count);
        Assert.Equal((ScriptActionKind.Press, KeyCode.RightArrow), (script.At(10)[0].Kind, script.At(10)[0].Key));
        Assert.Equal(new Vector2(360, 640.5f), script.At(41)[0].Position);
        Assert.Equal(KeyCode.Escape, script.At(50)[0].Key);
        Assert.Empty(script.At(11));

        string[][] bad = [["0 key z"], ["5"], ["5 jump"], ["5 key q"], ["5 tap 1"], ["5 quit now"]];
        foreach (string[] lines in bad)
        {
            CommandLineException e = Assert.Throws<CommandLineException>(() => ScriptedInput.Parse(lines, "s.txt"));
            Assert.Contains("s.txt line 1", e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_missing_input_file_is_a_command_line_error()
    {
        StringWriter errors = new();

        int code = Program.Run(["--input", "/nonexistent/script.txt"], new StringWriter(), errors, _ => 0);

        Assert.Equal(2, code);
        Assert.Contains("cannot read '/nonexistent/script.txt'", errors.ToString(), StringComparison.Ordinal);
    }

    private static LaunchOptions Parse(params string[] args)
    {
        LaunchOptions? o = CommandLineParser.Parse(args, out string? error);
        Assert.True(o != null, error);
        return o!;
    }
}
