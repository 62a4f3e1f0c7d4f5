using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// Keeps ALSA's own error lines off stderr. When the sound device is opened on a Linux
/// machine without a sound card, OpenAL asks ALSA, which prints a page of "ALSA lib …"
/// lines before giving up; the game already says in one line that it plays without sound.
/// ALSA's error handler is process-wide, so silencing it once before the device opens
/// covers the copy OpenAL loads.
/// </summary>
internal static class AlsaQuiet
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);

    // The native side keeps the pointer for the whole run, so the delegate must live as long.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };

    /// <summary>Silences ALSA where it is present; anywhere else nothing happens.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr set))
        {
            return;
        }
        // ALSA calls the handler with a format and its arguments after it; ours reads none of them.
        _ = Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(set)(Marshal.GetFunctionPointerForDelegate(Ignore));
    }
}
