using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pimbel.Desktop;

/// <summary>
/// Linux's sound library prints every step of a failed search for a card straight to standard error: eight lines on a machine without
/// one. We say once that the game is silent instead, so its own messages go nowhere.
/// </summary>
internal static unsafe class QuietSoundLibrary
{
    private const string LibraryName = "libasound.so.2";

    public static void Hush()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LibraryName, out var library))
            return;

        // The library keeps itself loaded for SDL, which opens it by the same name; this handle is never given back.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // Declared without the variadic tail, which the callee may ignore under the C calling convention.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
