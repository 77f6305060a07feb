using System.Runtime.InteropServices;

namespace Trials.Desktop.Rendering;

/// <summary>
/// The few GL calls raylib has no wrapper for, found in the system's own GL library at run time (each system names
/// it differently); the drawing thread only, with raylib's context current. All are GL 1.1, which every system's
/// library exports by name. Without a GL library there is no window either, so a missing call is a no-op.
/// </summary>
static unsafe class Gl
{
    public const int Texture2D = 0x0DE1, TextureSwizzleRgba = 0x8E46, One = 1, Red = 0x1903, Rgba = 0x1908, UnsignedByte = 0x1401;
    public const int SamplesPassed = 0x8914, QueryResult = 0x8866;

    static readonly nint Library = Load();
    static readonly delegate* unmanaged<int, uint, void> bindTexture = (delegate* unmanaged<int, uint, void>)Find("glBindTexture");
    static readonly delegate* unmanaged<int, int, int*, void> texParameteriv = (delegate* unmanaged<int, int, int*, void>)Find("glTexParameteriv");
    static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
    static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Find("glFlush");
    // Occlusion queries, for measuring only: later than GL 1.1, so a library that exports just 1.1 by name
    // (Windows' own) has none, and fragments go uncounted there.
    static readonly delegate* unmanaged<int, uint*, void> genQueries = (delegate* unmanaged<int, uint*, void>)Find("glGenQueries");
    static readonly delegate* unmanaged<int, uint, void> beginQuery = (delegate* unmanaged<int, uint, void>)Find("glBeginQuery");
    static readonly delegate* unmanaged<int, void> endQuery = (delegate* unmanaged<int, void>)Find("glEndQuery");
    static readonly delegate* unmanaged<uint, int, ulong*, void> getQueryObjectui64v = (delegate* unmanaged<uint, int, ulong*, void>)Find("glGetQueryObjectui64v");

    // The library's names on this system, most specific first.
    static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so"];
    }

    public static void BindTexture(int target, uint texture)
    {
        if (bindTexture != null) bindTexture(target, texture);
    }

    public static void TexParameteriv(int target, int name, int* values)
    {
        if (texParameteriv != null) texParameteriv(target, name, values);
    }

    public static void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels)
    {
        if (readPixels != null) readPixels(x, y, width, height, format, type, pixels);
    }

    public static void Flush()
    {
        if (flush != null) flush();
    }

    /// <summary>The library has the occlusion queries below.</summary>
    public static bool HasQueries => genQueries != null && beginQuery != null && endQuery != null && getQueryObjectui64v != null;

    public static void GenQueries(int count, uint* ids) => genQueries(count, ids);

    public static void BeginQuery(int target, uint id) => beginQuery(target, id);

    public static void EndQuery(int target) => endQuery(target);

    public static void GetQueryObjectui64v(uint id, int name, ulong* value) => getQueryObjectui64v(id, name, value);

    static nint Load()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }

    static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var export) ? export : 0;
}
