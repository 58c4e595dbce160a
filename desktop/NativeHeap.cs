using System.Runtime.InteropServices;

namespace Halfsies.Desktop;

/// <summary>
/// Hands freed native memory back to the system. On software GL, textures live in the C library's heap, which keeps what a
/// left game freed for itself; trimming it returns those pages. Where the C library has no trim, this does nothing.
/// </summary>
static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
