using System.Runtime.InteropServices;

namespace Halfsies.Desktop;

/// <summary>
/// Hands freed native memory back to the system. On software GL, textures live in the C library's heap, which keeps what a
/// left game freed for itself; trimming it returns those pages. Where the C library has neither call, this does nothing.
/// </summary>
static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>The C library's option number for the size from which a block gets pages of its own.</summary>
    const int MmapThresholdOption = -3;

    /// <summary>Textures and rasters are larger than this: each gets pages of its own, given back the moment it is freed.</summary>
    const int OwnPagesFromBytes = 128 * 1024;

    /// <summary>
    /// Fixes the size from which a block gets pages of its own. Left to itself the C library raises that size as large
    /// blocks come and go, and the textures of one game after another then fragment its heap. Call it before the window opens.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (unavailable)
            return;
        try
        {
            _ = mallopt(MmapThresholdOption, OwnPagesFromBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
