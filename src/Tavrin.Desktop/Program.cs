using Microsoft.Xna.Framework.Graphics;
using Tavrin.Desktop.Bench;

namespace Tavrin.Desktop;

internal static class Program
{
    public const int BadCommandLine = 2;

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error, Play);

    /// <summary>Reads the command line and runs what it asks for; the game itself through <paramref name="play"/>.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter errors, Func<LaunchOptions, int> play)
    {
        LaunchOptions? options = CommandLineParser.Parse(args, out string? error);
        if (options == null)
        {
            errors.WriteLine($"tavrin: {error}");
            errors.WriteLine("Try --help for the options.");
            return BadCommandLine;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLineParser.Usage);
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
        int code = play(options);
        if (options.StartupFigures)
        {
            StartupFigures.Print(output);
        }
        return code;
    }

    private static int Play(LaunchOptions options)
    {
        DesktopStart start = DesktopStart.Begin(options);
        TavrinGame game;
        try
        {
            game = new TavrinGame(options, start);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            start.Abandon();
            Console.Error.WriteLine($"tavrin: cannot open a window: {e.Message}");
            return 1;
        }
        using (game)
        {
            // A scene named on the command line is checked before any window shows; otherwise
            // the game is made on its worker while the window opens.
            if (options.Scene != null && !start.WaitCreated(out string? error))
            {
                start.Abandon();
                Console.Error.WriteLine($"tavrin: {error}");
                return BadCommandLine;
            }
            try
            {
                game.Run();
                return game.ExitCode;
            }
            catch (NoSuitableGraphicsDeviceException e)
            {
                Console.Error.WriteLine($"tavrin: cannot open a window: {e.Message}");
                return 1;
            }
        }
    }
}
