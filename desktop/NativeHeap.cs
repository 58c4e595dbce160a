using System.Runtime.InteropServices;

namespace Halfsies.Desktop;

/// <summary>
/// Hands freed native memory back to the system. On software GL, textures live in the C library's heap, which keeps what a
/// left game freed for itself; trimming it returns those pages. Where the C library has no trim, this does nothing.
/// </summary>
static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// The C library gives each thread that allocates a heap of its own, up to eight a core; software GL draws on a thread a
    /// core, and each heap keeps its own freed pages. Two heaps are shared by all, so that what one thread frees another reuses.
    /// Call it before the threads start.
    /// </summary>
    public static void ShareHeaps()
    {
        if (unavailable)
            return;
        try
        {
            _ = mallopt(ArenaMax, SharedHeaps);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    const int ArenaMax = -8;
    const int SharedHeaps = 2;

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
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
