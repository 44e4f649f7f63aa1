using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chimerush.Desktop;

/// <summary>
/// ALSA prints a screenful of its own errors when there is no sound card. The game says so itself in one line, so those
/// messages are dropped.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);

        // The library stays loaded: the handler must outlive every call into it.
    }

    // The real signature ends in "...": the arguments that follow are the caller's to clear away, and are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
