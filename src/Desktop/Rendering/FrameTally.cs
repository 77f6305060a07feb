namespace Trials.Desktop.Rendering;

/// <summary>
/// What the frames cost the GL, for measuring: triangles the world handed over, and, when asked, the fragments
/// that passed the depth test (an occlusion query over each whole frame; the software GL tests depth before it
/// shades, so these are the fragments shaded). Queries alternate, so a frame's count is read a frame later
/// without waiting.
/// </summary>
static unsafe class FrameTally
{
    static readonly uint[] queries = new uint[2];
    static int frames, current;
    static bool counting, open;

    public static long Triangles { get; private set; }
    public static long Fragments { get; private set; }
    public static int Frames => frames;

    public static void Add(int triangles) => Triangles += triangles;

    /// <summary>Whether fragments are being counted: asked for, and the GL library has the queries.</summary>
    public static bool CountingFragments => counting;

    /// <summary>Starts counting fragments too where the GL library offers it; the drawing thread only, once the window is open.</summary>
    public static void CountFragments()
    {
        counting = Gl.HasQueries;
        if (counting) fixed (uint* q = queries) Gl.GenQueries(queries.Length, q);
    }

    public static void BeginFrame()
    {
        frames++;
        if (!counting) return;
        Gl.BeginQuery(Gl.SamplesPassed, queries[current]);
        open = true;
    }

    public static void EndFrame()
    {
        if (!open) return;
        Rlgl.DrawRenderBatchActive();
        Gl.EndQuery(Gl.SamplesPassed);
        open = false;
        current ^= 1;
        // The other query is last frame's, long finished by now.
        if (frames < 2) return;
        ulong passed;
        Gl.GetQueryObjectui64v(queries[current], Gl.QueryResult, &passed);
        Fragments += (long)passed;
    }
}
