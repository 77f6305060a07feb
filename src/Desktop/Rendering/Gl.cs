using System.Runtime.InteropServices;

namespace Trials.Desktop.Rendering;

/// <summary>The few GL calls raylib has no wrapper for; the drawing thread only, with raylib's context current.</summary>
static unsafe partial class Gl
{
    public const int Texture2D = 0x0DE1, TextureSwizzleRgba = 0x8E46, One = 1, Red = 0x1903, Rgba = 0x1908, UnsignedByte = 0x1401;
    public const int SamplesPassed = 0x8914, QueryResult = 0x8866;

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    public static partial void TexParameteriv(int target, int name, int* values);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glGenQueries")]
    public static partial void GenQueries(int count, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBeginQuery")]
    public static partial void BeginQuery(int target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glEndQuery")]
    public static partial void EndQuery(int target);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetQueryObjectui64v")]
    public static partial void GetQueryObjectui64v(uint id, int name, ulong* value);
}
