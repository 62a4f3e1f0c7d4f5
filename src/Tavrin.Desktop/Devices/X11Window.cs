using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>The X11 side of an SDL window: its display connection and window id, and libX11 itself.</summary>
internal static class X11Window
{
    private const int SysWmX11 = 2; // SDL_SYSWM_X11
    private const int WmInfoBytes = 128;
    private const int WmSubsystemOffset = 4;
    private const int WmX11DisplayOffset = 8;
    private const int WmX11WindowOffset = 16;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetVersionFn(IntPtr version);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWmInfoFn(IntPtr window, IntPtr info);

    /// <summary>The X display and window behind <paramref name="window"/>; zeros when it is not on X11.</summary>
    public static (IntPtr Display, IntPtr Window) Of(IntPtr sdl, IntPtr window)
    {
        if (NativeExport.Get<GetVersionFn>(sdl, "SDL_GetVersion") is not { } getVersion
            || NativeExport.Get<GetWmInfoFn>(sdl, "SDL_GetWindowWMInfo") is not { } getInfo)
        {
            return (IntPtr.Zero, IntPtr.Zero);
        }
        IntPtr info = Marshal.AllocHGlobal(WmInfoBytes);
        try
        {
            for (int i = 0; i < WmInfoBytes; i++)
            {
                Marshal.WriteByte(info, i, 0);
            }
            // The version SDL was built as goes first: SDL checks it to know the struct's layout.
            getVersion(info);
            if (getInfo(window, info) == 0
                || Marshal.ReadInt32(info, WmSubsystemOffset) != SysWmX11)
            {
                return (IntPtr.Zero, IntPtr.Zero);
            }
            return (Marshal.ReadIntPtr(info, WmX11DisplayOffset), Marshal.ReadIntPtr(info, WmX11WindowOffset));
        }
        finally
        {
            Marshal.FreeHGlobal(info);
        }
    }

    /// <summary>libX11, loaded; zero when there is none.</summary>
    public static IntPtr Library()
    {
        foreach (string name in (string[])["libX11.so.6", "libX11.so"])
        {
            if (NativeLibrary.TryLoad(name, out IntPtr x11))
            {
                return x11;
            }
        }
        return IntPtr.Zero;
    }
}
