/*
 * Turns the command line into one run of the program and its exit code. Run parses the arguments,
 * then handles help, benchmarks, the bare window and the desktop entry in that order, each
 * returning before the game is considered. Otherwise it checks the scene name and the data folder
 * and passes the options to the play delegate, which Main sets to Play. Play opens the window and
 * returns the game's exit code, or 1 without a display or a suitable graphics device.
 */
using Microsoft.Xna.Framework.Graphics;
using Tavrin.Desktop.Bench;
using Tavrin.Engine;

namespace Tavrin.Desktop;

internal static class Program
{
    public const int BadCommandLine = 2;
    public const int NoDisplay = 1;

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error, Play);

    /// <summary>Reads the command line and runs what it asks for; the game itself through <paramref name="play"/>.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter errors, Func<LaunchOptions, int> play)
    {
        LaunchOptions? options = CommandLineParser.Parse(args, out string? error);
        if (options == null)
        {
            return Bad(errors, error);
        }
        if (options.Help)
        {
            output.WriteLine(CommandLineParser.Usage);
            output.WriteLine($"Scenes for --scene: {string.Join(", ", GameSession.SceneList())}.");
            return 0;
        }
        if (options.Bench)
        {
            return BenchRunner.RunAll(output);
        }
        if (options.BareWindow)
        {
            using BareWindow bare = new();
            bare.Run();
            StartupFigures.Print(output);
            return 0;
        }
        if (options.DesktopEntry)
        {
            // Started as "dotnet Tavrin.dll", the entry must name both.
            string program = Environment.ProcessPath ?? Path.Combine(AppContext.BaseDirectory, "Tavrin");
            // A process path ending in "dotnet" gives the path of Tavrin.dll in the base
            // directory; one ending in "Tavrin" leaves this null.
            string? dll = Path.GetFileNameWithoutExtension(program) == "dotnet" ? Path.Combine(AppContext.BaseDirectory, "Tavrin.dll") : null;
            return DesktopEntry.Install(output, errors, Environment.GetEnvironmentVariable, program, dll);
        }
        // Before any window or sound device opens.
        try
        {
            GameSession.CheckSceneName(options.Scene);
        }
        catch (CommandLineException e)
        {
            return Bad(errors, e.Message);
        }
        if (options.DataDirectory != null)
        {
            if (GameSession.PrepareDataFolder(options.DataDirectory, out string? problem) is not string folder)
            {
                errors.WriteLine($"tavrin: {problem}");
                return BadCommandLine;
            }
            // The options are copied with the folder that the preparation returned, so play gets
            // that one and not the text typed by the user.
            options = options with { DataDirectory = folder };
        }
        else if (StoragePaths.DefaultDataDirectory() == null)
        {
            // Only a warning: the game still starts, and the exit code is left to play.
            errors.WriteLine("tavrin: no data folder: HOME is not set, so progress cannot be saved (give --data-dir DIR or set TAVRIN_DATA_DIR).");
        }
        int code = play(options);
        // Printed after play returns, so a failed start prints them too, and the exit code stays
        // as it was.
        if (options.StartupFigures)
        {
            StartupFigures.Print(output);
        }
        return code;
    }

    private static int SayNoDisplay(TextWriter errors, string why)
    {
        errors.WriteLine($"tavrin: no display ({why}).");
        errors.WriteLine("Set DISPLAY, run it under Xvfb (xvfb-run -a …), or set SDL_VIDEODRIVER=offscreen to run without a window on purpose.");
        return NoDisplay;
    }

    private static int Bad(TextWriter errors, string? message)
    {
        errors.WriteLine($"tavrin: {message}");
        errors.WriteLine("Try --help for the options.");
        return BadCommandLine;
    }

    private static int Play(LaunchOptions options)
    {
        // Said before any device opens, so nothing of theirs comes first.
        if (SdlLibrary.NoDisplayNamed(Environment.GetEnvironmentVariable))
        {
            return SayNoDisplay(Console.Error, "DISPLAY and WAYLAND_DISPLAY are not set");
        }
        // The game, its content and its fonts are made on workers while the window opens.
        DesktopStart start = DesktopStart.Begin(options);
        TavrinGame game;
        try
        {
            game = new TavrinGame(options, start);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            // The background work began before the constructor ran, so it has to be given up here;
            // no game exists yet to dispose.
            start.Abandon();
            Console.Error.WriteLine($"tavrin: cannot open a window: {e.Message}");
            return 1;
        }
        using (game)
        {
            string? driver = SdlLibrary.CurrentVideoDriver();
            // The variable's value goes in beside the driver in use, so that a windowless driver
            // asked for by name can be told from one SDL fell back to.
            if (SdlLibrary.IsWithoutDisplay(driver, Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            {
                start.Abandon();
                return SayNoDisplay(Console.Error, $"SDL found none and fell back to its '{driver}' driver, where nothing can be seen");
            }
            try
            {
                game.Run();
                // Read before the using block disposes the game.
                return game.ExitCode;
            }
            catch (NoSuitableGraphicsDeviceException e)
            {
                // The same exception can also surface once the game runs, and it ends with the
                // same message and code.
                Console.Error.WriteLine($"tavrin: cannot open a window: {e.Message}");
                return 1;
            }
        }
    }
}
