using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// Borderless fullscreen where no window manager grants it. On X11, SDL's fullscreen is a
/// request to the window manager (_NET_WM_STATE_FULLSCREEN); with none running the window
/// keeps the size it had (MonoGame's first 800 × 480, or the window's own), and SDL will not
/// resize a window it believes fullscreen. So the X window is moved and sized over its
/// display here. Null from <see cref="TryOpen"/> off X11 or without SDL; nothing is needed there.
/// </summary>
internal sealed class ScreenCover
{
    private readonly IntPtr window;
    private readonly IntPtr x11Display;
    private readonly IntPtr x11Window;
    private readonly GetDisplayIndexFn displayIndex;
    private readonly GetDisplayBoundsFn displayBounds;
    private readonly XMoveResizeWindowFn moveResize;
    private readonly XFlushFn flush;

    private ScreenCover(IntPtr window, IntPtr x11Display, IntPtr x11Window, GetDisplayIndexFn displayIndex,
        GetDisplayBoundsFn displayBounds, XMoveResizeWindowFn moveResize, XFlushFn flush)
    {
        this.window = window;
        this.x11Display = x11Display;
        this.x11Window = x11Window;
        this.displayIndex = displayIndex;
        this.displayBounds = displayBounds;
        this.moveResize = moveResize;
        this.flush = flush;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayIndexFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBoundsFn(int display, out SdlRect bounds);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XMoveResizeWindowFn(IntPtr display, IntPtr window, int x, int y, uint width, uint height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XFlushFn(IntPtr display);

    public static ScreenCover? TryOpen(IntPtr window)
    {
        IntPtr sdl = SdlLibrary.ForWindow(window);
        try
        {
            (IntPtr display, IntPtr xWindow) = X11Window.Of(sdl, window);
            IntPtr x11 = display != IntPtr.Zero ? X11Window.Library() : IntPtr.Zero;
            return NativeExport.Get<GetDisplayIndexFn>(sdl, "SDL_GetWindowDisplayIndex") is { } index
                && NativeExport.Get<GetDisplayBoundsFn>(sdl, "SDL_GetDisplayBounds") is { } bounds
                && NativeExport.Get<XMoveResizeWindowFn>(x11, "XMoveResizeWindow") is { } moveResize
                && NativeExport.Get<XFlushFn>(x11, "XFlush") is { } flush
                ? new ScreenCover(window, display, xWindow, index, bounds, moveResize, flush)
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            // No usable SDL or X11: fullscreen is left to them.
            return null;
        }
    }

    /// <summary>
    /// Moves and sizes the window over its display when its real size
    /// (<paramref name="width"/> × <paramref name="height"/>) is not the display's.
    /// True when it did; a window manager that already made the window fullscreen is left alone.
    /// </summary>
    public bool Cover(int width, int height)
    {
        if (displayBounds(Math.Max(0, displayIndex(window)), out SdlRect screen) != 0
            || screen.W <= 0 || screen.H <= 0 || (width == screen.W && height == screen.H))
        {
            return false;
        }
        moveResize(x11Display, x11Window, screen.X, screen.Y, (uint)screen.W, (uint)screen.H);
        flush(x11Display);
        return true;
    }
}
