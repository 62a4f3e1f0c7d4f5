using System.Runtime.InteropServices;
using Tavrin.Content;

namespace Tavrin.Desktop;

/// <summary>
/// Puts the game's icon (<see cref="AppIcon"/>, drawn by our code) on the window through
/// the SDL that made it, so the title bar, the task bar and Alt+Tab show Tavrin rather
/// than MonoGame's default. Without that SDL nothing happens.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 128;

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine.
    private const uint Abgr8888 = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFn(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIconFn(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurfaceFn(IntPtr surface);

    /// <summary>Sets the icon; false when the window's SDL could not be asked.</summary>
    public static bool Apply(IntPtr window)
    {
        IntPtr sdl = SdlLibrary.ForWindow(window);
        if (NativeExport.Get<CreateSurfaceFn>(sdl, "SDL_CreateRGBSurfaceWithFormatFrom") is not { } create
            || NativeExport.Get<SetIconFn>(sdl, "SDL_SetWindowIcon") is not { } set
            || NativeExport.Get<FreeSurfaceFn>(sdl, "SDL_FreeSurface") is not { } free)
        {
            return false;
        }
        byte[] pixels = AppIcon.Rgba(Size);
        GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            IntPtr surface = create(pin.AddrOfPinnedObject(), Size, Size, 32, Size * 4, Abgr8888);
            if (surface == IntPtr.Zero)
            {
                return false;
            }
            // SDL copies the pixels into the window's icon, so the surface can go at once.
            set(window, surface);
            free(surface);
            return true;
        }
        finally
        {
            pin.Free();
        }
    }
}
