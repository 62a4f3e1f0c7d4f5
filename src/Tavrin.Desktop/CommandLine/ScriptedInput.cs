using System.Globalization;
using Microsoft.Xna.Framework.Input;

namespace Tavrin.Desktop;

/// <summary>
/// Input read from a file, one action per line: "FRAME ACTION [ARGS]", frames counted from 1,
/// '#' starts a comment. Actions: key NAME (pressed for one frame), press NAME, release NAME,
/// down X Y, move X Y, up X Y, tap X Y (down, and up on the next frame), pause, resume,
/// screenshot FILE, quit; for a gamepad, pad BUTTON (held for one frame), padpress BUTTON,
/// padrelease BUTTON and stick X Y (the left stick, -1 to 1, held until moved again). Key
/// names are Left, Right, Up, Down, Z, X, Space, Return, Escape, F11, F12; buttons A, B, X,
/// Y, Start, Back, DPadLeft, DPadRight, DPadUp, DPadDown. X Y are in the game's 720 × 1280
/// view, origin lower left.
/// </summary>
internal sealed class ScriptedInput
{
    private readonly Dictionary<int, List<ScriptAction>> byFrame = [];

    private ScriptedInput(List<ScriptAction> actions)
    {
        Actions = actions;
        foreach (ScriptAction a in actions)
        {
            if (!byFrame.TryGetValue(a.Frame, out List<ScriptAction>? list))
            {
                byFrame[a.Frame] = list = [];
            }
            list.Add(a);
        }
    }

    public IReadOnlyList<ScriptAction> Actions { get; }

    public static ScriptedInput Load(string path)
    {
        if (Directory.Exists(path))
        {
            throw new CommandLineException($"--input: '{path}' is a folder, not a script file.");
        }
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"--input: cannot read '{path}': {e.Message}");
        }
        return Parse(lines, path);
    }

    public static ScriptedInput Parse(IReadOnlyList<string> lines, string source)
    {
        List<ScriptAction> actions = [];
        for (int n = 0; n < lines.Count; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }
            string[] w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0)
            {
                continue;
            }
            string where = $"--input: {source} line {n + 1}";
            if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            {
                throw new CommandLineException($"{where}: '{w[0]}' is not a frame number (1 or more).");
            }
            if (w.Length < 2)
            {
                throw new CommandLineException($"{where}: an action is missing after the frame number.");
            }
            string verb = w[1].ToLowerInvariant();
            ScriptAction action = verb switch
            {
                "key" or "press" or "release" => new ScriptAction(frame, Kind(verb)) { Key = Key(where, w) },
                "down" or "move" or "up" or "tap" => Point(where, w, new ScriptAction(frame, Kind(verb))),
                "pad" or "padpress" or "padrelease" => new ScriptAction(frame, Kind(verb)) { Button = PadButton(where, w) },
                "stick" => Stick(where, w, new ScriptAction(frame, ScriptActionKind.Stick)),
                "pause" or "resume" or "quit" => NoArgs(where, w, new ScriptAction(frame, Kind(verb))),
                "screenshot" => w.Length == 3
                    ? new ScriptAction(frame, ScriptActionKind.Screenshot) { File = CheckPngName(where, w[2]) }
                    : throw new CommandLineException($"{where}: screenshot needs one file name."),
                _ => throw new CommandLineException($"{where}: unknown action '{w[1]}'."),
            };
            actions.Add(action);
        }
        return new ScriptedInput(actions);
    }

    /// <summary>
    /// Hands a frame's key actions to the next step's input as the keyboard would, so that
    /// every key, F11 and F12 included, does what the real key does.
    /// </summary>
    public static void PressKeys(IReadOnlyList<ScriptAction> actions, Engine.InputState input)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            ScriptAction a = actions[i];
            switch (a.Kind)
            {
                case ScriptActionKind.Key:
                    input.TapKey(a.Key);
                    break;
                case ScriptActionKind.Press:
                    input.PressKey(a.Key);
                    break;
                case ScriptActionKind.Release:
                    input.ReleaseKey(a.Key);
                    break;
                default:
                    break;
            }
        }
    }

    /// <summary>
    /// A picture is saved as PNG, so its name must say so; and it cannot replace a folder.
    /// <paramref name="where"/> begins the message.
    /// </summary>
    public static string CheckPngName(string where, string file)
    {
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new CommandLineException($"{where}: '{file}' must end in .png (pictures are saved as PNG).");
        }
        if (Directory.Exists(file))
        {
            throw new CommandLineException($"{where}: '{file}' is a folder.");
        }
        return file;
    }

    /// <summary>
    /// The actions of frame <paramref name="frame"/> (from 1), in file order; empty when none.
    /// Callers walk them by index: a foreach through the interface boxes the list's enumerator.
    /// </summary>
    public IReadOnlyList<ScriptAction> At(int frame) => byFrame.TryGetValue(frame, out List<ScriptAction>? list) ? list : [];

    private static ScriptActionKind Kind(string verb) => verb switch
    {
        "key" => ScriptActionKind.Key,
        "press" => ScriptActionKind.Press,
        "release" => ScriptActionKind.Release,
        "down" => ScriptActionKind.Down,
        "move" => ScriptActionKind.Move,
        "up" => ScriptActionKind.Up,
        "tap" => ScriptActionKind.Tap,
        "pause" => ScriptActionKind.Pause,
        "resume" => ScriptActionKind.Resume,
        "pad" => ScriptActionKind.PadTap,
        "padpress" => ScriptActionKind.PadPress,
        "padrelease" => ScriptActionKind.PadRelease,
        _ => ScriptActionKind.Quit,
    };

    private static Engine.KeyCode Key(string where, string[] w)
    {
        if (w.Length != 3)
        {
            throw new CommandLineException($"{where}: {w[1]} needs one key name.");
        }
        Engine.KeyCode? key = w[2].ToLowerInvariant() switch
        {
            "left" or "leftarrow" => Engine.KeyCode.LeftArrow,
            "right" or "rightarrow" => Engine.KeyCode.RightArrow,
            "up" or "uparrow" => Engine.KeyCode.UpArrow,
            "down" or "downarrow" => Engine.KeyCode.DownArrow,
            "z" => Engine.KeyCode.Z,
            "x" => Engine.KeyCode.X,
            "space" => Engine.KeyCode.Space,
            "return" or "enter" => Engine.KeyCode.Return,
            "escape" or "esc" or "back" => Engine.KeyCode.Escape,
            "f11" => Engine.KeyCode.F11,
            "f12" => Engine.KeyCode.F12,
            _ => null,
        };
        return key ?? throw new CommandLineException($"{where}: unknown key '{w[2]}'.");
    }

    private static Buttons PadButton(string where, string[] w)
    {
        if (w.Length != 3)
        {
            throw new CommandLineException($"{where}: {w[1]} needs one button name.");
        }
        Buttons? button = w[2].ToLowerInvariant() switch
        {
            "a" => Buttons.A,
            "b" => Buttons.B,
            "x" => Buttons.X,
            "y" => Buttons.Y,
            "start" => Buttons.Start,
            "back" => Buttons.Back,
            "dpadleft" or "left" => Buttons.DPadLeft,
            "dpadright" or "right" => Buttons.DPadRight,
            "dpadup" or "up" => Buttons.DPadUp,
            "dpaddown" or "down" => Buttons.DPadDown,
            _ => null,
        };
        return button ?? throw new CommandLineException($"{where}: unknown pad button '{w[2]}'.");
    }

    private static ScriptAction Stick(string where, string[] w, ScriptAction action)
    {
        ScriptAction s = Point(where, w, action);
        if (MathF.Abs(s.Position.X) > 1f || MathF.Abs(s.Position.Y) > 1f)
        {
            throw new CommandLineException($"{where}: stick X Y go from -1 to 1.");
        }
        return s;
    }

    private static ScriptAction Point(string where, string[] w, ScriptAction action)
    {
        if (w.Length != 4
            || !float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            throw new CommandLineException($"{where}: {w[1]} needs X Y numbers.");
        }
        return action with { Position = new Vector2(x, y) };
    }

    private static ScriptAction NoArgs(string where, string[] w, ScriptAction action) =>
        w.Length == 2 ? action : throw new CommandLineException($"{where}: {w[1]} takes nothing after it.");
}
