using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Tavrin.Content;
using Tavrin.Desktop.Bench;
using Tavrin.Engine;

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
        Task warmUp = ContentLoader.WarmUpAsync();
        DeviceAudioOutput? device = null;
        if (!options.Mute)
        {
            device = DeviceAudioOutput.TryCreate(out string? reason);
            if (device == null)
            {
                Console.Error.WriteLine($"tavrin: no sound device ({reason}); playing without sound.");
            }
        }
        Stopwatch wall = Stopwatch.StartNew();
        IAudioOutput audio = device ?? (IAudioOutput)new TimedSilentOutput(() => wall.Elapsed.TotalSeconds);
        GameSession session;
        try
        {
            warmUp.Wait();
            foreach (string failure in ContentLoader.Atlas.Failures)
            {
                Console.Error.WriteLine($"tavrin: a picture could not be drawn and stays empty: {failure}");
            }
            session = GameSession.Create(options, audio);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"tavrin: {e.Message}");
            device?.Dispose();
            return BadCommandLine;
        }
        try
        {
            using TavrinGame game = new(options, session, device);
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
