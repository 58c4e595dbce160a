using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halfsies.Desktop;

/// <summary>
/// The Linux sound library prints a page of its own errors when a machine has no sound card. The program says so in one
/// warning instead, so that library's printing is turned off before the device is looked for.
/// </summary>
static unsafe class QuietAlsa
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var lib))
            return;
        if (NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&Ignore);
    }

    // The library's handler takes a format and its arguments; the arguments are never read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
