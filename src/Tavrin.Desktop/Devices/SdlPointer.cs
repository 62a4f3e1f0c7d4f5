using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// Reads the pointer from the events of the SDL library MonoGame runs on. MonoGame's
/// mouse state comes from SDL's global pointer state, which SDL's X11 backend caches and
/// refreshes only on raw input events; while SDL holds the mouse captured for a press those
/// do not come (seen under Xvfb), so position and button stick at the press until the
/// release. The window's own mouse state, built from the motion and button events the
/// window receives, keeps following, also outside the window while captured. An event
/// watch also catches presses released before the next poll (see <see cref="PressLatch"/>).
/// <see cref="TryOpen"/> gives null when the library or its functions cannot be found,
/// or when that library does not know the window (another copy of SDL); callers then keep
/// MonoGame's state.
/// </summary>
internal sealed class SdlPointer : IDisposable
{
    private const uint LeftButtonMask = 1u; // SDL_BUTTON(SDL_BUTTON_LEFT)
    private const uint MouseButtonDown = 0x401; // SDL_MOUSEBUTTONDOWN
    private const byte LeftButton = 1; // SDL_BUTTON_LEFT

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly GetMouseStateFn getMouseState;
    private readonly EventWatchFn? delEventWatch;
    private readonly EventFilterFn watch;
    private readonly IntPtr watchPointer;
    private readonly PressLatch latch = new();

    private SdlPointer(GetMouseStateFn getMouseState, EventWatchFn? addEventWatch, EventWatchFn? delEventWatch)
    {
        this.getMouseState = getMouseState;
        this.delEventWatch = addEventWatch != null ? delEventWatch : null;
        // Kept in a field: SDL holds only the pointer, the delegate must outlive the watch.
        watch = OnEvent;
        watchPointer = Marshal.GetFunctionPointerForDelegate(watch);
        addEventWatch?.Invoke(watchPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilterFn(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchFn(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseStateFn(out int x, out int y);

    /// <summary>The reader for the SDL window <paramref name="window"/> (MonoGame's <c>Window.Handle</c>), or null.</summary>
    public static SdlPointer? TryOpen(IntPtr window)
    {
        IntPtr library = SdlLibrary.ForWindow(window);
        try
        {
            return NativeExport.Get<GetMouseStateFn>(library, "SDL_GetMouseState") is { } state
                ? new SdlPointer(
                    state,
                    NativeExport.Get<EventWatchFn>(library, "SDL_AddEventWatch"),
                    NativeExport.Get<EventWatchFn>(library, "SDL_DelEventWatch"))
                : null;
        }
        catch (Exception e) when (e is MarshalDirectiveException)
        {
            // No usable SDL: MonoGame's own state it is.
            return null;
        }
    }

    /// <summary>The pointer in window pixels (origin top left) and the left button, as of the last events.</summary>
    public PointerState Read()
    {
        uint buttons = getMouseState(out int x, out int y);
        return new PointerState(x, y, (buttons & LeftButtonMask) != 0);
    }

    /// <summary>A left press that came and went between two polls, once; null when there was none or the poll saw it.</summary>
    public PointerState? TakeMissedPress(bool seenDown) => latch.Take(seenDown);

    public void Dispose() => delEventWatch?.Invoke(watchPointer, IntPtr.Zero);

    // Runs inside SDL's event pump, on the game's thread.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDown && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            latch.Pressed(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        }
        return 1;
    }
}
