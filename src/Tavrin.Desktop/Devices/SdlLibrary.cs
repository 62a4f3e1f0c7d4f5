using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// Where the SDL library that MonoGame runs on is found, in MonoGame's own search order,
/// so the copy it already loaded is the one found first; and what that copy says about
/// the display it opened.
/// </summary>
internal static class SdlLibrary
{
    private const uint InitVideo = 0x20; // SDL_INIT_VIDEO

    /// <summary>The SDL video drivers that open no window anyone can see.</summary>
    private static readonly string[] Invisible = ["offscreen", "dummy"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriverFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WasInitFn(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowIdFn(IntPtr window);

    public static IEnumerable<string> Candidates()
    {
        if (Name() is not string name)
        {
            yield break;
        }
        string root = AppContext.BaseDirectory;
        string arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        yield return Path.Combine(root, "runtimes", $"{os}-{arch}", "native", name);
        yield return Path.Combine(root, "runtimes", os, "native", name);
        yield return Path.Combine(root, name);
        string? framework = Path.GetDirectoryName(typeof(Microsoft.Xna.Framework.Game).Assembly.Location);
        if (!string.IsNullOrEmpty(framework) && framework != root.TrimEnd(Path.DirectorySeparatorChar))
        {
            yield return Path.Combine(framework, name);
        }
        yield return name;
    }

    /// <summary>
    /// The loaded SDL that made <paramref name="window"/> (MonoGame's <c>Window.Handle</c>),
    /// or zero: a copy that did not make it answers 0 for its id (not initialised, or not its window).
    /// </summary>
    public static IntPtr ForWindow(IntPtr window)
    {
        if (window == IntPtr.Zero)
        {
            return IntPtr.Zero;
        }
        try
        {
            foreach (string candidate in Candidates())
            {
                if (NativeLibrary.TryLoad(candidate, out IntPtr library)
                    && NativeExport.Get<GetWindowIdFn>(library, "SDL_GetWindowID") is { } id
                    && id(window) != 0)
                {
                    return library;
                }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            // No SDL to ask.
        }
        return IntPtr.Zero;
    }

    /// <summary>The video driver SDL started with ("x11", "wayland", "offscreen"…); null when SDL cannot be asked.</summary>
    public static string? CurrentVideoDriver()
    {
        try
        {
            foreach (string candidate in Candidates())
            {
                if (NativeLibrary.TryLoad(candidate, out IntPtr library)
                    && NativeExport.Get<WasInitFn>(library, "SDL_WasInit") is { } wasInit
                    && NativeExport.Get<GetCurrentVideoDriverFn>(library, "SDL_GetCurrentVideoDriver") is { } driver
                    && wasInit(InitVideo) != 0)
                {
                    return Marshal.PtrToStringUTF8(driver());
                }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            // No SDL to ask.
        }
        return null;
    }

    /// <summary>
    /// Whether the game would run where nobody sees it: SDL fell back to a driver without a
    /// window although nobody asked for one through SDL_VIDEODRIVER.
    /// </summary>
    public static bool IsWithoutDisplay(string? driver, string? requested) =>
        string.IsNullOrEmpty(requested) && driver != null && Array.IndexOf(Invisible, driver.ToLowerInvariant()) >= 0;

    /// <summary>
    /// Whether the environment names no display at all on Linux (no DISPLAY, no
    /// WAYLAND_DISPLAY, no SDL_VIDEODRIVER chosen), so SDL need not even be asked.
    /// </summary>
    public static bool NoDisplayNamed(Func<string, string?> environment) =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(environment("DISPLAY"))
        && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"));

    private static string? Name()
    {
        if (OperatingSystem.IsLinux())
        {
            return "libSDL2-2.0.so.0";
        }
        if (OperatingSystem.IsWindows())
        {
            return "SDL2.dll";
        }
        return OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : null;
    }
}
