using System.Runtime.InteropServices;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Holds the C allocator to two arenas. The software GL starts a thread per core and glibc would give each its own
/// arena; their leftovers add up to a footprint that creeps up scene load after scene load.
/// </summary>
static partial class NativeHeap
{
    // glibc's M_ARENA_MAX; the library by its full name, as a bare "libc" can meet the linker script of a build machine.
    const int ArenaMax = -8;
    const int Arenas = 2;

    /// <summary>Before any window or worker thread: arenas already made stay, later threads share the two.</summary>
    public static void UseFewArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no arenas to limit): nothing to do.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
