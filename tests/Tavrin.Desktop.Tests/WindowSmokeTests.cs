using System.Diagnostics;
using SkiaSharp;

namespace Tavrin.Desktop.Tests;

/// <summary>
/// Starts the real program in a window on a private X server, runs it for a few hundred
/// frames and checks the picture it saved. Required on CI; elsewhere skipped, with the
/// reason printed, when no display server can be started. Also starts it with no display
/// at all, which it must refuse at once.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    [Fact]
    public void The_program_runs_the_gallery_and_the_game_in_a_window_and_saves_what_it_drew()
    {
        using VirtualDisplay? display = StartDisplay("Window smoke test");
        if (display == null)
        {
            return;
        }

        // The gallery's text page in Thai, reached by scripted key presses, then the game's own start.
        string script = Path.Combine(folder, "input.txt");
        File.WriteAllLines(script, ["30 key right", "60 key right"]);
        string gallery = Path.Combine(folder, "gallery.png");
        (int code, string errors) = Run(display.Name, "--scene", "Gallery", "--lang", "th", "--input", script, "--frames", "240", "--screenshot", gallery);
        Assert.True(code == 0, $"exit {code}: {errors}");
        AssertDrawn(gallery, minimumColours: 40);

        string game = Path.Combine(folder, "game.png");
        (code, errors) = Run(display.Name, "--frames", "300", "--screenshot", game);
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
        AssertOnlyOwnLines(errors);
        Assert.True(File.Exists(game));

        // Scripted F11 and F12 as the real keys: fullscreen, even with no window manager to
        // grant it, and a screenshot of it.
        File.WriteAllLines(script, ["30 key F11", "60 key F12"]);
        string toggled = Path.Combine(folder, "toggled.png");
        (code, errors) = Run(display.Name, "--stage", "6", "--seed", "1", "--window", "489x870", "--input", script, "--frames", "120", "--screenshot", toggled);
        Assert.True(code == 0, $"exit {code}: {errors}");
        AssertDrawn(toggled, minimumColours: 40);
        AssertView(toggled, FullscreenView());
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "cache", "Tavrin"), "screenshot-*.png"));
    }

    /// <summary>The 9:16 view of a window covering the virtual screen, centred between bars.</summary>
    private static (int Width, int Height) FullscreenView()
    {
        (_, _, int w, int h) = ViewportMath.Pixels(VirtualDisplay.Width, VirtualDisplay.Height);
        return (w, h);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fullscreen_covers_the_screen_and_F11_gives_the_window_back_with_or_without_a_window_manager(bool windowManager)
    {
        using VirtualDisplay? display = StartDisplay("Fullscreen test");
        if (display == null)
        {
            return;
        }
        if (windowManager && !display.TryStartWindowManager(out string reason))
        {
            Console.WriteLine($"Fullscreen test with a window manager skipped: {reason}.");
            return;
        }

        // Started fullscreen, not in MonoGame's first 800 × 480 window.
        string started = Path.Combine(folder, "started.png");
        (int code, string errors) = Run(display.Name, "--fullscreen", "--frames", "60", "--screenshot", started);
        Assert.True(code == 0, $"exit {code}: {errors}");
        AssertView(started, FullscreenView());

        // From a window, F11 covers the screen and F11 again gives that window back.
        string script = Path.Combine(folder, "toggle.txt"), full = Path.Combine(folder, "full.png"), back = Path.Combine(folder, "back.png");
        File.WriteAllLines(script, ["30 key F11", "60 screenshot " + full, "90 key F11"]);
        (code, errors) = Run(display.Name, "--window", "489x870", "--input", script, "--frames", "120", "--screenshot", back);
        Assert.True(code == 0, $"exit {code}: {errors}");
        AssertView(full, FullscreenView());
        AssertView(back, (489, 869));
    }

    private static void AssertView(string path, (int Width, int Height) expected)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        using SKBitmap view = SKBitmap.Decode(path);
        Assert.Equal(expected, (view.Width, view.Height));
    }

    [Fact]
    public void The_game_draws_the_same_picture_from_an_empty_a_filled_and_a_damaged_cache()
    {
        using VirtualDisplay? display = StartDisplay("Window cache test");
        if (display == null)
        {
            return;
        }
        string[] shots = [Path.Combine(folder, "cold.png"), Path.Combine(folder, "warm.png"), Path.Combine(folder, "damaged.png")];
        for (int run = 0; run < shots.Length; run++)
        {
            if (run == 2)
            {
                // Every stored page and the clips spoiled in the middle of their pixels.
                foreach (string file in Directory.EnumerateFiles(Path.Combine(folder, "cache"), "*", SearchOption.AllDirectories))
                {
                    byte[] bytes = File.ReadAllBytes(file);
                    bytes[bytes.Length / 2] ^= 0x5A;
                    File.WriteAllBytes(file, bytes);
                }
            }
            (int code, string errors) = Run(display.Name, "--scene", "Gallery", "--frames", "40", "--screenshot", shots[run]);
            Assert.True(code == 0, $"run {run}: exit {code}: {errors}");
            Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
            if (run == 0)
            {
                Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "cache", "Tavrin", "atlas")));
            }
        }
        AssertDrawn(shots[0], minimumColours: 40);
        using SKBitmap cold = SKBitmap.Decode(shots[0]);
        foreach (string other in shots[1..])
        {
            using SKBitmap next = SKBitmap.Decode(other);
            Assert.True(cold.GetPixelSpan().SequenceEqual(next.GetPixelSpan()), $"{Path.GetFileName(other)} differs from the picture drawn without a cache");
        }
    }

    /// <summary>A private X server, or null (the test skipped, saying why) where none can start; CI must have one.</summary>
    private static VirtualDisplay? StartDisplay(string test)
    {
        VirtualDisplay? display = VirtualDisplay.TryStart(out string reason);
        if (display == null)
        {
            Assert.True(Environment.GetEnvironmentVariable("CI") == null, $"CI needs a display server for the window test: {reason}");
            Console.WriteLine($"{test} skipped: {reason}.");
        }
        return display;
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_ends_at_once_instead_of_running_unseen()
    {
        string shot = Path.Combine(folder, "unseen.png");

        (int code, string errors) = Run(null, "--frames", "60", "--screenshot", shot);

        Assert.True(code == 1, $"exit {code}: {errors}");
        Assert.Contains("tavrin: no display", errors, StringComparison.Ordinal);
        AssertOnlyOwnLines(errors);
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void The_window_opens_where_and_as_it_was_left_and_the_save_folder_gains_no_file_for_it()
    {
        using VirtualDisplay? display = StartDisplay("Window placement test");
        if (display == null)
        {
            return;
        }
        string config = Path.Combine(folder, "config", "Tavrin", WindowPlacementFile.FileName);
        string script = Path.Combine(folder, "quit.txt"), shot = Path.Combine(folder, "second.png");
        File.WriteAllLines(script, ["30 quit"]);

        // The first run's window, given on its command line, is remembered when it closes.
        (int code, string errors) = Run(display.Name, "--window", "450x800", "--input", script);
        Assert.True(code == 0, $"exit {code}: {errors}");
        WindowPlacement first = Assert.IsType<WindowPlacement>(WindowPlacement.Parse(File.ReadAllText(config)));
        Assert.Equal((450, 800, false), (first.Width, first.Height, first.Fullscreen));

        // Moved while the game was closed: the next run opens there at that size.
        File.WriteAllText(config, (first with { X = 30, Y = 40 }).Format());
        File.WriteAllLines(script, ["20 screenshot " + shot, "30 quit"]);
        (code, errors) = Run(display.Name, "--input", script);
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal(first with { X = 30, Y = 40 }, WindowPlacement.Parse(File.ReadAllText(config)));
        using (SKBitmap view = SKBitmap.Decode(shot))
        {
            Assert.Equal(800, view.Height);
        }

        // Fullscreen is remembered with the window it goes back to.
        File.WriteAllLines(script, ["20 key F11", "30 quit"]);
        (code, errors) = Run(display.Name, "--input", script);
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal(first with { X = 30, Y = 40, Fullscreen = true }, WindowPlacement.Parse(File.ReadAllText(config)));

        // A test run (--frames) neither reads nor writes it; the save folder holds only the game's files.
        string before = File.ReadAllText(config);
        (code, errors) = Run(display.Name, "--window", "300x540", "--frames", "20");
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal(before, File.ReadAllText(config));
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "data"), "window*", SearchOption.AllDirectories));
    }

    /// <summary>Every line on stderr is one of the game's own (no library's chatter).</summary>
    private static void AssertOnlyOwnLines(string errors)
    {
        foreach (string line in errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            Assert.True(line.StartsWith("tavrin: ", StringComparison.Ordinal) || line.StartsWith("Set DISPLAY", StringComparison.Ordinal), $"not the game's line on stderr: {line}");
        }
    }

    /// <summary>Runs the program on <paramref name="display"/>; null runs it with no display at all.</summary>
    private (int Code, string Errors) Run(string? display, params string[] args)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Tavrin.dll");
        // The same dotnet that runs the tests, so CI needs nothing else on its path.
        string dotnet = Environment.ProcessPath is string host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        ProcessStartInfo start = new(dotnet)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }
        else
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment.Remove("SDL_VIDEODRIVER");
        }
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        using Process p = Process.Start(start)!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out; " + stderr.Result);
        }
        _ = stdout.Result;
        return (p.ExitCode, stderr.Result);
    }

    private static void AssertDrawn(string path, int minimumColours)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        using SKBitmap bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        HashSet<uint> colours = [];
        SKColor corner = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
        int differing = 0, samples = 0;
        for (int y = 0; y < bitmap.Height; y += 3)
        {
            for (int x = 0; x < bitmap.Width; x += 3)
            {
                SKColor c = bitmap.GetPixel(x, y);
                colours.Add((uint)c);
                samples++;
                if (c != corner)
                {
                    differing++;
                }
            }
        }
        Assert.True(colours.Count >= minimumColours, $"only {colours.Count} colours: the picture is blank");
        Assert.True(differing > samples / 50, "the picture is nearly one colour");
    }
}
