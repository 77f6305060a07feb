using System.Collections.Concurrent;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Scenes.Builders;

/// <summary>Builds the sunny sand field: ground, painted lines, a pastel wall that keeps everyone in, trees and hills around it.</summary>
public static class FieldBuilder
{
    public const float WallHeight = 3.2f;
    const float WallThickness = 0.6f, PanelLength = 4f, LineLift = 0.02f;

    public static readonly Color Sand = Color.FromHex(0xe9c184);
    static readonly Color Grass = Color.FromHex(0x9ed47c);
    static readonly Color Trunk = Color.FromHex(0x8a5a3c);
    static readonly Color[] Pastels =
    {
        Color.FromHex(0xffb8cb), Color.FromHex(0xa9e8cf), Color.FromHex(0xa9d3ff), Color.FromHex(0xffe8a0), Color.FromHex(0xd6c4ff),
    };
    static readonly Color[] Leaves = { Color.FromHex(0x5fbf6a), Color.FromHex(0x79cc63), Color.FromHex(0x4fae72) };

    // The meshes follow from the layout alone: reloading a field builds none of them again.
    static readonly ConcurrentDictionary<(FieldLayout, string), Mesh> Meshes = new();

    static Mesh Shared(FieldLayout layout, string part, Func<Mesh> make) => Meshes.GetOrAdd((layout, part), _ => make());

    public static Field Build(Scene scene, FieldLayout layout)
    {
        float halfW = layout.Width / 2, back = layout.BackZ, far = layout.Length, midZ = (back + far) / 2, depth = far - back;

        var ground = scene.Create("Ground");
        ground.Transform.LocalPosition = new Vector3(0, 0, midZ);
        Render(ground, Shared(layout, "Ground", () => SandGround(layout.Width, depth)), CharacterBuilder.Paint);
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(layout.Width + 2 * WallThickness, 1f, depth + 2 * WallThickness);
        floor.Center = new Vector3(0, -0.5f, 0);

        var start = Line(scene, layout, "StartLine", layout.StartZ, StartPaint, Color.FromHex(0x2fbf71));
        var finish = Line(scene, layout, "FinishLine", layout.FinishZ, FinishPaint, FinishRed);
        Render(scene.Create("FieldMarks"), Shared(layout, "Marks", () => MeshOf(mb => Marks(mb, layout))), CharacterBuilder.Paint);

        var wall = scene.Create("Wall");
        Render(wall, Shared(layout, "Wall", () => MeshOf(mb => Walls(mb, halfW, back, far))), CharacterBuilder.Paint);
        // Colliders stand taller than the paint so nobody jumps out.
        WallCollider(scene, wall, "WallLeft", new Vector3(-halfW - WallThickness / 2, 0, midZ), new Vector3(WallThickness, 0, depth + 2 * WallThickness));
        WallCollider(scene, wall, "WallRight", new Vector3(halfW + WallThickness / 2, 0, midZ), new Vector3(WallThickness, 0, depth + 2 * WallThickness));
        WallCollider(scene, wall, "WallBack", new Vector3(0, 0, back - WallThickness / 2), new Vector3(layout.Width, 0, WallThickness));
        WallCollider(scene, wall, "WallFar", new Vector3(0, 0, far + WallThickness / 2), new Vector3(layout.Width, 0, WallThickness));

        Render(scene.Create("Scenery"), Shared(layout, "Scenery", () => MeshOf(mb => Scenery(mb, layout))), CharacterBuilder.Paint);

        SunnyDay(scene.Look);
        return new Field(ground, start, finish);
    }

    /// <summary>The fields' light and sky: a clear blue day with a soft haze far off.</summary>
    public static void SunnyDay(SceneLook look)
    {
        look.Ambient = new Color(0.56f, 0.56f, 0.62f);
        look.SkyTop = Color.FromHex(0x3f8fe6);
        look.SkyHorizon = Color.FromHex(0xc4e6ff);
        look.FogColor = Color.FromHex(0xd3ebff);
        look.FogStart = 80f;
        look.FogEnd = 340f;
    }

    static void WallCollider(Scene scene, GameObject wall, string name, Vector3 at, Vector3 size)
    {
        var go = scene.Create(name, wall);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size with { Y = 12f };
        box.Center = new Vector3(0, 6f, 0);
    }

    static readonly Color FinishRed = Color.FromHex(0xe5484d);
    const float MarkLift = 0.012f, MarkEvery = 10f, Post = 4.2f;

    /// <summary>A line of paint across the field with a tall post and flag at each end; its own material so one line can be tinted.</summary>
    static GameObject Line(Scene scene, FieldLayout layout, string name, float z, Action<MeshBuilder, float> paint, Color flag)
    {
        var go = scene.Create(name);
        go.Transform.LocalPosition = new Vector3(0, LineLift, z);
        float width = layout.Width;
        var mesh = Shared(layout, name, () => MeshOf(mb =>
        {
            paint(mb, width);
            foreach (float s in new[] { -1f, 1f })
            {
                float x = s * (width / 2 - 0.8f);
                // Banded like a barrier pole, so the line's ends read from across the field.
                for (int band = 0; band < 6; band++)
                    mb.At(At(x, Post * (band + 0.5f) / 6, 0), band % 2 == 0 ? Color.White : flag).Cylinder(0.09f, 0.09f, Post / 6, 8);
                mb.At(At(x, 0, 0), Color.White).Cylinder(0.3f, 0.22f, 0.14f, 10);
                mb.At(At(x, Post + 0.08f, 0), Color.White).Sphere(0.13f, 3, 8);
                mb.At(At(x - s * 0.5f, Post - 0.35f, 0), flag).Box(new Vector3(0.9f, 0.55f, 0.03f));
            }
        }));
        Render(go, mesh, new Material(Color.White));
        return go;
    }

    /// <summary>The start: a broad white stripe with a green edge on the side of the run.</summary>
    static void StartPaint(MeshBuilder mb, float width)
    {
        // The edge before the stripe under it: the depth test spares shading what the edge covers.
        mb.At(At(0, 0.002f, 0.55f), Color.FromHex(0x2fbf71)).Plane(width, 0.25f);
        mb.At(Matrix4x4.Identity, Color.White).Plane(width, 0.8f);
    }

    /// <summary>The finish: a chequered band two squares deep between red edges, bold from the far end of the field.</summary>
    static void FinishPaint(MeshBuilder mb, float width)
    {
        const float square = 1f;
        int across = Math.Max(1, (int)MathF.Round(width / square));
        float side = width / across;
        // The dark squares before the white under them: the depth test spares shading what they cover.
        for (int row = 0; row < 2; row++)
            for (int i = row; i < across; i += 2)
                mb.At(At(-width / 2 + (i + 0.5f) * side, 0.002f, (row - 0.5f) * square), Color.FromHex(0x22222a)).Plane(side, square);
        mb.At(Matrix4x4.Identity, Color.White).Plane(width, 2 * square);
        foreach (float z in new[] { -square - 0.15f, square + 0.15f })
            mb.At(At(0, 0, z), FinishRed).Plane(width, 0.3f);
    }

    /// <summary>
    /// What is painted and trodden on the sand: a faint line every ten metres with the metres left to the finish at
    /// both sides, raked furrows down the field and the footprints of earlier runs.
    /// </summary>
    static void Marks(MeshBuilder mb, FieldLayout layout)
    {
        float halfW = layout.Width / 2;
        var chalk = Color.Lerp(Sand, Color.White, 0.55f);
        for (float left = MarkEvery; layout.FinishZ - left > layout.StartZ + 1f; left += MarkEvery)
        {
            float z = layout.FinishZ - left;
            // Dashes, so the lines read as marks rather than more start and finish lines.
            for (float x = -halfW + 1f; x < halfW - 1f; x += 2f)
                mb.At(At(x + 0.6f, MarkLift, z), chalk).Plane(1.2f, 0.14f);
            foreach (float s in new[] { -1f, 1f })
            {
                var plate = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(s * (halfW - 3.2f), MarkLift + 0.002f, z + 1.4f);
                NumberGlyphs.Add(mb, (int)left, plate, 1.6f, 2.4f, 0.004f, Color.White);
            }
        }
        var furrow = Sand.Scaled(0.9f);
        for (float x = -halfW + 0.9f; x < halfW - 0.5f; x += 1.3f)
            mb.At(At(x, MarkLift * 0.5f, (layout.BackZ + layout.Length) / 2), furrow).Plane(0.05f, layout.Length - layout.BackZ - 2f);
        var print = Sand.Scaled(0.84f);
        for (int trail = 0; trail < 7; trail++)
        {
            float x0 = -halfW * 0.75f + trail * halfW * 0.25f + Noise(trail, 11) * 2f;
            int step = 0;
            for (float z = layout.StartZ + 1.5f; z < layout.FinishZ - 1.5f; z += 0.85f, step++)
            {
                float x = x0 + MathF.Sin(z * 0.07f + trail) * 1.5f + (step % 2 == 0 ? -0.13f : 0.13f);
                mb.At(At(x, MarkLift * 0.7f, z, 0, Noise(step, trail) * 20f - 10f, 0), print).Plane(0.13f, 0.27f);
            }
        }
    }

    /// <summary>A grid with a colour per corner: a mottle at two sizes reads as sand and shows speed as the ground slides by.</summary>
    static Mesh SandGround(float width, float depth)
    {
        const float cell = 2f;
        int nx = Math.Max(1, (int)MathF.Ceiling(width / cell)), nz = Math.Max(1, (int)MathF.Ceiling(depth / cell));
        var vertices = new Vector3[(nx + 1) * (nz + 1)];
        var colors = new Color[vertices.Length];
        var normals = new Vector3[vertices.Length];
        for (int iz = 0; iz <= nz; iz++)
            for (int ix = 0; ix <= nx; ix++)
            {
                int v = iz * (nx + 1) + ix;
                vertices[v] = new Vector3(-width / 2 + ix * width / nx, 0, -depth / 2 + iz * depth / nz);
                normals[v] = Vector3.UnitY;
                colors[v] = Sand.Scaled(0.93f + 0.05f * Noise(ix, iz) + 0.04f * Noise(ix / 3, iz / 3 + 50));
            }
        var indices = new ushort[nx * nz * 6];
        int k = 0;
        for (int iz = 0; iz < nz; iz++)
            for (int ix = 0; ix < nx; ix++)
            {
                int a = iz * (nx + 1) + ix, b = a + 1, c = a + nx + 2, d = a + nx + 1;
                foreach (int i in new[] { a, c, d, a, b, c }) indices[k++] = (ushort)i;
            }
        return new Mesh(vertices, normals, indices, colors);
    }

    static void Walls(MeshBuilder mb, float halfW, float back, float far)
    {
        Side(mb, new Vector3(-halfW - WallThickness / 2, 0, back), Vector3.UnitZ, far - back, 1);
        Side(mb, new Vector3(halfW + WallThickness / 2, 0, back), Vector3.UnitZ, far - back, -1);
        Side(mb, new Vector3(-halfW, 0, back - WallThickness / 2), Vector3.UnitX, 2 * halfW, 1);
        Side(mb, new Vector3(-halfW, 0, far + WallThickness / 2), Vector3.UnitX, 2 * halfW, -1);
    }

    /// <summary>One wall run: pastel panels between white posts, a rail on top and painted shapes facing the field.</summary>
    static void Side(MeshBuilder mb, Vector3 from, Vector3 along, float length, int inward)
    {
        int panels = Math.Max(1, (int)MathF.Round(length / PanelLength));
        float step = length / panels;
        var across = Vector3.Cross(Vector3.UnitY, along) * inward;
        float yaw = along.X != 0 ? 0f : 90f;
        int seed = (int)(from.X * 7 + from.Z * 3);
        for (int i = 0; i < panels; i++)
        {
            var centre = from + along * ((i + 0.5f) * step);
            var colour = Pastels[Math.Abs(seed + i) % Pastels.Length];
            mb.At(At(centre.X, WallHeight / 2, centre.Z, 0, yaw, 0), colour).Box(new Vector3(step, WallHeight, WallThickness));
            if (i % 3 == 1)
            {
                // Circles, triangles and squares, like paint on a schoolyard wall.
                int sides = (i / 3 % 3) switch { 0 => 24, 1 => 3, _ => 4 };
                var face = centre + across * (WallThickness / 2 + 0.01f) + new Vector3(0, WallHeight * 0.52f, 0);
                var turn = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateRotationY(MathF.Atan2(across.X, across.Z));
                mb.At(Matrix4x4.CreateRotationY(sides == 4 ? MathF.PI / 4 : MathF.PI / 2) * turn * Matrix4x4.CreateTranslation(face), Color.Lerp(colour, Color.White, 0.7f)).Disc(0.85f, sides);
            }
            var post = from + along * (i * step);
            mb.At(At(post.X, (WallHeight + 0.3f) / 2, post.Z), Color.White).Box(new Vector3(0.8f, WallHeight + 0.3f, 0.8f));
            mb.At(At(post.X, WallHeight + 0.35f, post.Z), Color.White).Sphere(0.42f, 3, 8);
        }
        var end = from + along * length;
        mb.At(At(end.X, (WallHeight + 0.3f) / 2, end.Z), Color.White).Box(new Vector3(0.8f, WallHeight + 0.3f, 0.8f));
        var mid = from + along * (length / 2);
        mb.At(At(mid.X, WallHeight + 0.06f, mid.Z, 0, yaw, 0), Color.White).Box(new Vector3(length, 0.14f, WallThickness + 0.1f));
    }

    static void Scenery(MeshBuilder mb, FieldLayout layout)
    {
        float halfW = layout.Width / 2, back = layout.BackZ, far = layout.Length;
        const float reach = 320f;
        // Grass all round the field, laid edge to edge so nothing overlaps the sand.
        float outerX = halfW + WallThickness;
        float nearZ = back - WallThickness, farZ = far + WallThickness;
        Lawn(mb, -outerX - reach, outerX + reach, nearZ - reach, nearZ, layout.Opening);
        Lawn(mb, -outerX - reach, outerX + reach, farZ, farZ + reach, layout.Opening);
        Lawn(mb, -outerX - reach, -outerX, nearZ, farZ, layout.Opening);
        Lawn(mb, outerX, outerX + reach, nearZ, farZ, layout.Opening);

        for (float z = back + 3f; z < far + 12f; z += 9f)
            foreach (float s in new[] { -1f, 1f })
            {
                float n = Noise((int)z, (int)s + 5);
                Tree(mb, new Vector3(s * (halfW + 5f + n * 6f), 0, z + n * 4f), 0.8f + 0.5f * n, (int)(z + s));
            }
        for (float x = -halfW + 4f; x <= halfW - 4f; x += 8f)
            Tree(mb, new Vector3(x + Noise((int)x, 9) * 3f, 0, far + 6f + Noise((int)x, 3) * 5f), 1f + Noise((int)x, 7) * 0.4f, (int)x);
        // The doll's own tree, big and close behind her.
        Tree(mb, new Vector3(-layout.Width * 0.22f, 0, (layout.DollZ + far) / 2 + 2f), 2.6f, 1);

        var hills = new[] { (-120f, 230f, 70f, 26f), (-30f, 260f, 90f, 34f), (80f, 240f, 75f, 28f), (160f, 200f, 60f, 22f), (-180f, 170f, 55f, 20f) };
        for (int i = 0; i < hills.Length; i++)
        {
            var (x, z, r, h) = hills[i];
            mb.At(Scaled(new Vector3(r, h, r * 0.6f), x, 0, layout.Length + z - 110f), Color.Lerp(Grass, Color.FromHex(0x7fc0a0), i % 2 * 0.5f)).Sphere(1f, 6, 12);
        }
    }

    /// <summary>Grass over a rectangle of the ground, laid round the opening where the two overlap.</summary>
    static void Lawn(MeshBuilder mb, float x0, float x1, float z0, float z1, GroundOpening? opening)
    {
        if (x1 - x0 < 1e-3f || z1 - z0 < 1e-3f) return;
        if (opening is { } o && o.MinX < x1 && o.MaxX > x0 && o.MinZ < z1 && o.MaxZ > z0)
        {
            float ox0 = MathF.Max(o.MinX, x0), ox1 = MathF.Min(o.MaxX, x1), oz0 = MathF.Max(o.MinZ, z0), oz1 = MathF.Min(o.MaxZ, z1);
            Lawn(mb, x0, ox0, z0, z1, null);
            Lawn(mb, ox1, x1, z0, z1, null);
            Lawn(mb, ox0, ox1, z0, oz0, null);
            Lawn(mb, ox0, ox1, oz1, z1, null);
            return;
        }
        mb.At(At((x0 + x1) / 2, 0, (z0 + z1) / 2), Grass).Plane(x1 - x0, z1 - z0);
    }

    internal static void Tree(MeshBuilder mb, Vector3 at, float size, int seed)
    {
        float h = 4.5f * size;
        mb.At(At(at.X, h / 2, at.Z), Trunk).Cylinder(0.35f * size, 0.22f * size, h, 7);
        var leaf = Leaves[Math.Abs(seed) % Leaves.Length];
        mb.At(Scaled(new Vector3(2.2f, 1.9f, 2.2f) * size, at.X, h + 0.6f * size, at.Z), leaf).Sphere(1f, 5, 8);
        mb.At(Scaled(new Vector3(1.6f, 1.4f, 1.6f) * size, at.X + 1.3f * size, h - 0.3f * size, at.Z + 0.4f * size), leaf.Scaled(0.92f)).Sphere(1f, 5, 8);
        mb.At(Scaled(new Vector3(1.5f, 1.3f, 1.5f) * size, at.X - 1.2f * size, h - 0.1f * size, at.Z - 0.5f * size), leaf.Scaled(1.06f)).Sphere(1f, 5, 8);
    }

    /// <summary>A fixed 0..1 value per cell, so the scenery is the same every run without touching the game's random draws.</summary>
    internal static float Noise(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }
}
