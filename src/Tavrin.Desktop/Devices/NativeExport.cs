using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>The functions of a loaded native library (SDL, X11), taken as delegates by name.</summary>
internal static class NativeExport
{
    /// <summary>
    /// The function <paramref name="name"/> of <paramref name="library"/>; null when there is
    /// no library or it has no such function. A delegate the runtime cannot marshal throws
    /// <see cref="MarshalDirectiveException"/>.
    /// </summary>
    public static T? Get<T>(IntPtr library, string name)
        where T : Delegate =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out IntPtr function)
            ? Marshal.GetDelegateForFunctionPointer<T>(function)
            : null;
}
