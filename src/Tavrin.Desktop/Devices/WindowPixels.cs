using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// The size in pixels that the window really has on screen, which is the size of its GL
/// back buffer. MonoGame and SDL report the size they asked for, which a window system may
/// not grant: a fullscreen toggle without a window manager keeps the old window. On X11 the
/// X server is asked for the window's geometry; elsewhere SDL's drawable size is used.
/// Null from <see cref="TryOpen"/> when SDL cannot be reached; callers then use MonoGame's size.
/// </summary>
internal sealed class WindowPixels
{
    private readonly IntPtr window;
    private readonly GetSizeFn drawableSize;
    private readonly IntPtr x11Display;
    private readonly IntPtr x11Window;
    private readonly XGetGeometryFn? xGetGeometry;

    private WindowPixels(IntPtr window, GetSizeFn drawableSize, IntPtr x11Display, IntPtr x11Window, XGetGeometryFn? xGetGeometry)
    {
        this.window = window;
        this.drawableSize = drawableSize;
        this.x11Display = x11Display;
        this.x11Window = x11Window;
        this.xGetGeometry = xGetGeometry;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetSizeFn(IntPtr window, out int width, out int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XGetGeometryFn(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    public static WindowPixels? TryOpen(IntPtr window)
    {
        IntPtr library = SdlLibrary.ForWindow(window);
        try
        {
            if (NativeExport.Get<GetSizeFn>(library, "SDL_GL_GetDrawableSize") is not { } size)
            {
                return null;
            }
            (IntPtr display, IntPtr xWindow) = X11Window.Of(library, window);
            XGetGeometryFn? geometry = display != IntPtr.Zero ? XGeometry() : null;
            return new WindowPixels(window, size, display, xWindow, geometry);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            // No usable SDL: MonoGame's own size it is.
            return null;
        }
    }

    /// <summary>The window's width and height in pixels now; (0, 0) when nobody knows.</summary>
    public (int Width, int Height) Read()
    {
        if (xGetGeometry != null && xGetGeometry(x11Display, x11Window, out _, out _, out _, out uint w, out uint h, out _, out _) != 0)
        {
            return ((int)w, (int)h);
        }
        drawableSize(window, out int dw, out int dh);
        return (dw, dh);
    }

    private static XGetGeometryFn? XGeometry() => NativeExport.Get<XGetGeometryFn>(X11Window.Library(), "XGetGeometry");
}
