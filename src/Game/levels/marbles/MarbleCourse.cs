using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Marbles;

/// <summary>Where the course lies, in metres: a lane along +z from the shooting spot at the origin, and the hole near its far end.</summary>
public sealed record CourseLayout(float LaneWidth, float LaneTop, float LaneStart, float HoleZ, float HoleRadius, float CupDepth, float BackRoom)
{
    public float LaneEnd => HoleZ + HoleRadius + BackRoom;
    /// <summary>The pit under the round hole is square, this wide each way.</summary>
    public float PitHalf => HoleRadius;
    public float CupFloor => LaneTop - CupDepth;
}

/// <summary>
/// The marble course on the sand: a felt lane raised a little above the ground, with no rails along its sides so
/// that a marble shot askew rolls off onto the sand; a cup at the far end holding the "Finish" trigger; a wooden
/// bumper behind the cup.
/// </summary>
public static class MarbleCourse
{
    const float BumperHeight = 0.18f, BumperDepth = 0.2f, Trim = 0.05f, Lift = 0.004f;

    static readonly Color Felt = Color.FromHex(0x2e9a5c);
    static readonly Color FeltLine = Color.FromHex(0x9be3b6);
    static readonly Color Wood = Color.FromHex(0xb77b4b);
    static readonly Color WoodDark = Color.FromHex(0x8a5a36);
    static readonly Color Cup = Color.FromHex(0x1b2230);
    static readonly Color Rim = Color.FromHex(0xf5f3ea);
    static readonly Color Flag = Color.FromHex(0xff5d8f);

    /// <summary>Builds the course; returns the hole, which holds the "Finish" trigger.</summary>
    public static GameObject Build(Scene scene, CourseLayout l)
    {
        var mat = scene.Create("Mat");
        float halfW = l.LaneWidth / 2, ph = l.PitHalf;
        foreach (var (name, x0, x1, z0, z1) in Pieces(l)) Block(mat, name, x0, x1, z0, z1, 0, l.LaneTop);
        Block(mat, "Bumper", -halfW - Trim, halfW + Trim, l.LaneEnd, l.LaneEnd + BumperDepth, 0, l.LaneTop + BumperHeight);
        Render(mat, MeshOf(mb => Lane(mb, l)), CharacterBuilder.Paint);

        var hole = scene.Create("Hole");
        hole.Transform.Position = new Vector3(0, 0, l.HoleZ);
        Block(hole, "CupFloor", -ph, ph, -ph, ph, 0, l.CupFloor);
        var finish = scene.Create("FinishTrigger", hole);
        finish.Tag = "Finish";
        var volume = finish.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2 * ph, l.CupDepth, 2 * ph);
        volume.Center = new Vector3(0, l.CupFloor + l.CupDepth / 2, 0);
        Render(hole, Collar(l.HoleRadius, ph, l.LaneTop + Lift), CharacterBuilder.Paint);
        Render(scene.Create("HoleFlag", hole), MeshOf(mb => FlagPost(mb, l)), CharacterBuilder.Paint);
        return hole;
    }

    /// <summary>A solid block from its bounds in <paramref name="parent"/>'s space, on a child object of its own.</summary>
    static void Block(GameObject parent, string name, float x0, float x1, float z0, float z1, float y0, float y1)
    {
        var go = parent.Scene.Create(name, parent);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(x1 - x0, y1 - y0, z1 - z0);
        box.Center = new Vector3(x0 + x1, y0 + y1, z0 + z1) / 2;
        box.Friction = 0.6f;
    }

    /// <summary>The lane is four blocks round the pit, so that the pit is open down to the cup's floor.</summary>
    static (string Name, float X0, float X1, float Z0, float Z1)[] Pieces(CourseLayout l)
    {
        float halfW = l.LaneWidth / 2, ph = l.PitHalf;
        return
        [
            ("MatNear", -halfW, halfW, l.LaneStart, l.HoleZ - ph),
            ("MatLeft", -halfW, -ph, l.HoleZ - ph, l.HoleZ + ph),
            ("MatRight", ph, halfW, l.HoleZ - ph, l.HoleZ + ph),
            ("MatFar", -halfW, halfW, l.HoleZ + ph, l.LaneEnd),
        ];
    }

    static void Lane(MeshBuilder mb, CourseLayout l)
    {
        float halfW = l.LaneWidth / 2, ph = l.PitHalf, top = l.LaneTop;
        const float felt = 0.02f;
        foreach (var (_, x0, x1, z0, z1) in Pieces(l))
        {
            mb.At(At((x0 + x1) / 2, (top - Lift) / 2, (z0 + z1) / 2), Wood).Box(new Vector3(x1 - x0, top - Lift, z1 - z0));
            // The felt stops short of the lane's outer edges, so a line of wood frames it; round the pit it runs to the edge.
            float fx0 = x0 <= -halfW ? x0 + Trim / 2 : x0, fx1 = x1 >= halfW ? x1 - Trim / 2 : x1;
            float fz0 = z0 <= l.LaneStart ? z0 + Trim / 2 : z0;
            mb.At(At((fx0 + fx1) / 2, top - felt / 2, (fz0 + z1) / 2), Felt).Box(new Vector3(fx1 - fx0, felt, z1 - fz0));
        }
        // The cup: a dark floor and four dark walls just inside the pit, open at the top so a marble in it shows.
        const float wall = 0.01f;
        float midY = l.CupFloor + l.CupDepth / 2, inner = ph - wall;
        mb.At(At(0, l.CupFloor + wall / 2, l.HoleZ), Cup).Box(new Vector3(2 * ph, wall, 2 * ph));
        foreach (float s in new[] { -1f, 1f })
        {
            mb.At(At(s * inner, midY, l.HoleZ), Cup).Box(new Vector3(wall, l.CupDepth, 2 * ph));
            mb.At(At(0, midY, l.HoleZ + s * inner), Cup).Box(new Vector3(2 * ph, l.CupDepth, wall));
        }

        // The shooting spot and a dotted aim line up the middle.
        mb.At(At(0, top + Lift, 0), Rim).Disc(0.2f, 20);
        mb.At(At(0, top + 2 * Lift, 0), Felt).Disc(0.16f, 20);
        for (float z = 1.2f; z < l.HoleZ - 1.2f; z += 1.1f)
            mb.At(At(0, top + Lift, z), FeltLine).Disc(0.05f, 10);
        // Chevrons near the hole, pointing at it.
        for (int k = 0; k < 3; k++)
        {
            float z = l.HoleZ - 2.4f + k * 0.45f;
            mb.At(At(-0.14f, top + Lift, z, 0, 45, 0), FeltLine).Box(new Vector3(0.22f, 0.002f, 0.06f));
            mb.At(At(0.14f, top + Lift, z, 0, -45, 0), FeltLine).Box(new Vector3(0.22f, 0.002f, 0.06f));
        }

        float bz = l.LaneEnd + BumperDepth / 2, bh = top + BumperHeight;
        mb.At(At(0, bh / 2, bz), WoodDark).Box(new Vector3(l.LaneWidth + 2 * Trim, bh, BumperDepth));
        mb.At(At(0, bh + 0.02f, bz), Rim).Box(new Vector3(l.LaneWidth + 2 * Trim + 0.04f, 0.04f, BumperDepth + 0.04f));
    }

    static void FlagPost(MeshBuilder mb, CourseLayout l)
    {
        // Beside the cup rather than in it, so it never stops a marble.
        float x = l.LaneWidth / 2 - 0.12f, z = l.HoleRadius + 0.25f, top = l.LaneTop;
        mb.At(At(x, top + 0.6f, z), Rim).Cylinder(0.02f, 0.02f, 1.2f, 8);
        mb.At(At(x, top + 0.02f, z), WoodDark).Cylinder(0.06f, 0.05f, 0.04f, 10);
        mb.At(At(x - 0.2f, top + 1.05f, z, 0, 0, 0), Flag).Box(new Vector3(0.4f, 0.26f, 0.015f));
    }

    /// <summary>The felt over the pit's corners, with a round opening and a white lip round it.</summary>
    static Mesh Collar(float radius, float half, float y)
    {
        const int slices = 32;
        const float lip = 0.035f;
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<ushort>();
        Band(radius, radius + lip, false, Rim);
        Band(radius + lip, half, true, Felt);
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        return new Mesh(vertices.ToArray(), normals, indices.ToArray(), colors.ToArray());

        // A band from a circle out to a circle or to the square, each outer point straight out from its inner one.
        void Band(float inner, float outer, bool toSquare, Color color)
        {
            int start = vertices.Count;
            for (int s = 0; s <= slices; s++)
            {
                float a = MathF.Tau * s / slices;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                float reach = toSquare ? outer / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Z)) : outer;
                vertices.Add(dir * inner + new Vector3(0, y, 0));
                vertices.Add(dir * reach + new Vector3(0, y, 0));
                colors.Add(color);
                colors.Add(color);
            }
            for (int s = 0; s < slices; s++)
            {
                ushort i0 = (ushort)(start + 2 * s), o0 = (ushort)(i0 + 1), i1 = (ushort)(i0 + 2), o1 = (ushort)(i0 + 3);
                indices.AddRange([i0, o0, o1, i0, o1, i1]);
            }
        }
    }
}
