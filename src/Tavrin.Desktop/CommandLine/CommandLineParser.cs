/*
 * Turns the argument list into a LaunchOptions record, or into one message for the user. Parse
 * wraps ParseOrThrow, which walks the arguments once, picks a case by option name and lets that
 * case take a value or refuse one; Integer and WindowSize check the numeric values. A failed check
 * throws CommandLineException, so the first one ends the parse and no half-filled options get out.
 * Rules that join two options wait until the loop is over, so the options may come in any order.
 */
using System.Globalization;
using Tavrin.Game;

namespace Tavrin.Desktop;

/// <summary>
/// Reads the command line. Options take their value as the next argument or after "=";
/// anything unknown, missing or out of range is an error whose message says what was wrong.
/// </summary>
internal static class CommandLineParser
{
    /// <summary>
    /// Kept by hand beside the switch in ParseOrThrow: a new option needs a line here as well as a
    /// case there, and the language codes are listed again in the --lang error. The indentation of
    /// the closing quotes is stripped from every line.
    /// </summary>
    public const string Usage = """
        Usage: Tavrin [options]
          --data-dir DIR      folder for saved data (default: $TAVRIN_DATA_DIR or the user data folder)
          --lang CODE         language: ko en ja zh-Hans zh-Hant es ru de it vi th id pt
          --seed N            fix the random seed
          --scene NAME        start in a registered scene, or Gallery
          --stage N           start a run at stage value N (6 first stage … 17 boss stage)
          --window WxH        window size in pixels, e.g. 540x960
          --fullscreen        start in borderless fullscreen
          --mute              no sound
          --frames N          quit after N frames
          --screenshot FILE   with --frames: save the last frame as PNG
          --input FILE        scripted input: one "FRAME ACTION [ARGS]" per line
          --bench             print the benchmark figures and quit
          --startup-figures   at exit, print the time to the first frame and the peak memory
          --bare-window       open a bare MonoGame window, draw one sprite, print the same figures, quit
          --desktop-entry     Linux: put the game in the application menu and quit
          --help              show this help
        """;

    /// <summary>
    /// Each side is checked on its own, so 90x16384 passes whatever its proportions.
    /// </summary>
    public const int MinWindow = 90;
    public const int MaxWindow = 16384;

    /// <summary>Whether a window of this size can be opened: each side from <see cref="MinWindow"/> to <see cref="MaxWindow"/>.</summary>
    public static bool IsWindowSize(int width, int height) =>
        width >= MinWindow && height >= MinWindow && width <= MaxWindow && height <= MaxWindow;

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        try
        {
            error = null;
            return ParseOrThrow(args);
        }
        catch (CommandLineException e)
        {
            // Only CommandLineException becomes a message; any other exception goes on to the
            // caller.
            error = e.Message;
            return null;
        }
    }

    private static LaunchOptions ParseOrThrow(IReadOnlyList<string> args)
    {
        LaunchOptions o = new();
        // Names are compared case-sensitively, as in the switch below, so --Seed is an unknown
        // option and not a second --seed.
        HashSet<string> seen = new(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // An "=" splits only a "--" argument with at least one character before it: "--seed=5"
            // gives "--seed" and "5", while "--=5" stays whole and ends as unknown. Only the first
            // "=" counts, so a value may contain more of them.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            // Renamed before the duplicate check, so "-h --help" counts as the same option given
            // twice.
            if (name is "-h")
            {
                name = "--help";
            }
            if (!seen.Add(name))
            {
                throw new CommandLineException($"{name} is given twice.");
            }
            // Gives the option's value and, when that is the next argument, moves the loop's own
            // index past it. Call it once per option, since a second call would swallow another
            // argument.
            string Value()
            {
                if (inline != null)
                {
                    return inline;
                }
                // A next argument starting with "--" is taken as an option, so "--window --mute"
                // reports a missing value. A single dash is let through, which keeps "--seed -5"
                // working; a value that does begin with "--" has to be written after "=".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new CommandLineException($"{name} needs a value.");
                }
                return args[++i];
            }
            void NoValue()
            {
                // Tests for null, not for empty, so "--mute=" is refused too.
                if (inline != null)
                {
                    throw new CommandLineException($"{name} takes no value.");
                }
            }
            switch (name)
            {
                case "--data-dir":
                    string dir = Value();
                    // "--data-dir=" yields an empty value without failing in Value, so blank text
                    // has to be caught here.
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        throw new CommandLineException("--data-dir needs a folder.");
                    }
                    o = o with { DataDirectory = dir };
                    break;
                case "--lang":
                    string lang = Value();
                    // The parse only validates; the options keep the text as the user typed it.
                    if (!LanguageTags.TryParse(lang, out _))
                    {
                        throw new CommandLineException($"--lang: unknown language '{lang}' (use ko, en, ja, zh-Hans, zh-Hant, es, ru, de, it, vi, th, id or pt).");
                    }
                    o = o with { Language = lang };
                    break;
                case "--seed":
                    o = o with { Seed = Integer(name, Value(), int.MinValue, int.MaxValue) };
                    break;
                case "--scene":
                    string scene = Value();
                    if (string.IsNullOrWhiteSpace(scene))
                    {
                        throw new CommandLineException("--scene needs a scene name.");
                    }
                    o = o with { Scene = scene };
                    break;
                case "--stage":
                    o = o with { Stage = Integer(name, Value(), Stages.First, Stages.Last) };
                    break;
                case "--window":
                    (int w, int h) = WindowSize(Value());
                    o = o with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--fullscreen":
                    NoValue();
                    o = o with { Fullscreen = true };
                    break;
                case "--mute":
                    NoValue();
                    o = o with { Mute = true };
                    break;
                case "--frames":
                    o = o with { Frames = Integer(name, Value(), 1, int.MaxValue) };
                    break;
                case "--screenshot":
                    string file = Value();
                    if (string.IsNullOrWhiteSpace(file))
                    {
                        throw new CommandLineException("--screenshot needs a file name.");
                    }
                    // Checked now, so that a wrong name is reported before any frame has run.
                    ScriptedInput.CheckPngName("--screenshot", file);
                    o = o with { Screenshot = file };
                    break;
                case "--input":
                    string script = Value();
                    // Load reports an unreadable file or a bad script line as a
                    // CommandLineException, so both reach the user like any other option error.
                    o = o with { InputFile = script, Input = ScriptedInput.Load(script) };
                    break;
                case "--bench":
                    NoValue();
                    o = o with { Bench = true };
                    break;
                case "--startup-figures":
                    NoValue();
                    o = o with { StartupFigures = true };
                    break;
                case "--bare-window":
                    NoValue();
                    o = o with { BareWindow = true };
                    break;
                case "--desktop-entry":
                    NoValue();
                    o = o with { DesktopEntry = true };
                    break;
                case "--help":
                    NoValue();
                    o = o with { Help = true };
                    break;
                default:
                    // Quotes the whole argument, with any "=value", as the user typed it.
                    throw new CommandLineException(arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}'.");
            }
        }
        // Null means the option was not given, which is why these fields are nullable.
        if (o.Screenshot != null && o.Frames == null)
        {
            throw new CommandLineException("--screenshot needs --frames N (the frame to save).");
        }
        // A stage is a run in the in-game scene, the stage just finished for the pass map or the one a run ended at for the result; no other scene takes one.
        if (o.Scene != null && o.Stage != null && o.Scene != SceneNames.InGame && o.Scene != SceneNames.Pass && o.Scene != SceneNames.Result)
        {
            throw new CommandLineException("--scene and --stage cannot be used together.");
        }
        if (o.Scene == SceneNames.Pass && o.Stage == Stages.Last)
        {
            throw new CommandLineException($"--stage: no pass map follows the last stage ({Stages.Last}); give 6 to {Stages.Last - 1}.");
        }
        // The celebration shows a level just bought; on its own it would show none.
        if (o.Scene == SceneNames.UpgradeBoxsize)
        {
            throw new CommandLineException($"--scene {SceneNames.UpgradeBoxsize} follows a box-size upgrade bought in {SceneNames.SkineChange}; open that scene instead.");
        }
        return o;
    }

    /// <summary>
    /// Parses a whole number and checks it against min and max, both inclusive; name only begins
    /// the message.
    /// </summary>
    private static int Integer(string name, string text, int min, int max)
    {
        // A number too large for an int fails here as well, so it is reported as not a whole
        // number and not as out of range.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            throw new CommandLineException($"{name}: '{text}' is not a whole number.");
        }
        if (value < min || value > max)
        {
            // With no real upper limit only the lower one is named: "--frames 0" gives "0 is too
            // small (at least 1)".
            throw new CommandLineException(max == int.MaxValue
                ? $"{name}: {value} is too small (at least {min})."
                : $"{name}: {value} is out of range ({min} to {max}).");
        }
        return value;
    }

    /// <summary>
    /// Splits "540x960" into 540 and 960; the range check comes last, so malformed text and a bad
    /// size get different messages.
    /// </summary>
    private static (int Width, int Height) WindowSize(string text)
    {
        // Lower-casing lets "540X960" through. Signs and spaces are refused by the number style,
        // and "1x2x3" by the count of parts.
        string[] parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            throw new CommandLineException($"--window: '{text}' is not WIDTHxHEIGHT (for example 540x960).");
        }
        if (!IsWindowSize(w, h))
        {
            throw new CommandLineException($"--window: {w}x{h} is out of range (each side {MinWindow} to {MaxWindow} pixels).");
        }
        return (w, h);
    }
}
