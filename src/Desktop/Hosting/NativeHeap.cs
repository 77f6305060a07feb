using System.Runtime.InteropServices;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Sets the C allocator up for a game on a software GL: two arenas, and big blocks given back as soon as they are
/// freed. The GL starts a thread per core and glibc would give each its own arena, whose leftovers add up load
/// after load; and glibc's default raises its bar for big blocks after the first is freed, so the large, short-lived
/// buffers of a load (textures on their way to the GL, images being converted) would stay in the heap afterwards.
/// </summary>
static partial class NativeHeap
{
    // glibc's M_ARENA_MAX and M_MMAP_THRESHOLD; the library by its full name, as a bare "libc" can meet the linker
    // script of a build machine.
    const int ArenaMax = -8, MmapThreshold = -3;
    const int Arenas = 2;
    // glibc's own starting bar. Kept fixed: nothing in a frame asks for this much (the GL's per-frame blocks are
    // 64 KiB), so only loads pay for the system calls.
    const int BigBlock = 128 * 1024;

    /// <summary>Before any window or worker thread: arenas already made stay, later threads share the two.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, Arenas);
            mallopt(MmapThreshold, BigBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no arenas to limit): nothing to do.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
