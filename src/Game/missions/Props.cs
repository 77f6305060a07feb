/*
 * Adds simple props to a mesh by placing coloured boxes, cylinders and spheres in a MeshBuilder
 * that the caller owns. Long props such as walls, fences and hedges go from a to b and get their
 * middle, length and heading from Run, with Along spacing out the repeated pieces. Most single
 * props take a point at ground level and a yaw in degrees; the part offsets are turned by the same
 * yaw as the parts, so the prop stays in one piece. Lamps and floodlights put their glowing faces
 * in a second builder, which lets those be drawn with another material.
 */
using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Missions;

/// <summary>The solids the mission grounds are made of: fences, walls, hedges, containers, crates, lamps, vans and the like.</summary>
static class Props
{
    public static readonly Color Concrete = Color.FromHex(0xd9d4c7);
    public static readonly Color Steel = Color.FromHex(0x9aa4ae);
    public static readonly Color DarkSteel = Color.FromHex(0x5d6773);
    public static readonly Color Wood = Color.FromHex(0xb98552);
    public static readonly Color DarkWood = Color.FromHex(0x8a5a3c);
    public static readonly Color Paint = Color.FromHex(0xf7f4ea);
    public static readonly Color Hazard = Color.FromHex(0xffc83d);
    public static readonly Color Ink = Color.FromHex(0x2a3140);
    public static readonly Color Leaf = Color.FromHex(0x5fae5a);
    public static readonly Color LampGlow = Color.FromHex(0xfff1c4);

    public static readonly Color[] Pastels =
    {
        Color.FromHex(0xffb8cb), Color.FromHex(0xa9e8cf), Color.FromHex(0xa9d3ff), Color.FromHex(0xffe8a0), Color.FromHex(0xd6c4ff),
    };

    public static readonly Color[] Boxes =
    {
        Color.FromHex(0xe8574f), Color.FromHex(0x3f8fd8), Color.FromHex(0x2fbf71), Color.FromHex(0xffa93d), Color.FromHex(0x9b6bdf), Color.FromHex(0x15b3a6),
    };

    /// <summary>The middle of a run from a to b, its length, and its heading in degrees (0 along +z).</summary>
    static (Vector3 Mid, float Length, float Yaw) Run(Vector3 a, Vector3 b)
    {
        // Length and heading use only x and z, and Atan2 takes x first so that 0 degrees points
        // along +z. From (0, 0, 0) to (3, 0, 4) the middle is (1.5, 0, 2), the length 5 and the
        // yaw about 36.9. Equal ends give length 0 and yaw 0.
        var d = b - a;
        return ((a + b) / 2f, MathF.Sqrt(d.X * d.X + d.Z * d.Z), MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg);
    }

    /// <summary>Evenly spaced points from a to b, ends included, about <paramref name="spacing"/> apart.</summary>
    public static IEnumerable<Vector3> Along(Vector3 a, Vector3 b, float spacing)
    {
        // At least one gap, so the division below never has a zero divisor. A run of 9 with
        // spacing 2.5 gives 3.6, rounded to 4 gaps of 2.25 and so 5 points; equal ends yield the
        // same point twice.
        int n = Math.Max(1, (int)MathF.Round(Vector3.Distance(a, b) / spacing));
        for (int i = 0; i <= n; i++) yield return Vector3.Lerp(a, b, i / (float)n);
    }

    /// <summary>
    /// The box is long on its own z axis, which is why Run's yaw lines it up with the run. Its
    /// bottom is at lift above the middle's height, and its top at lift + height.
    /// </summary>
    public static void Slab(MeshBuilder mb, Vector3 a, Vector3 b, float height, float thickness, Color colour, float lift = 0f)
    {
        var (mid, length, yaw) = Run(a, b);
        mb.At(At(mid.X, mid.Y + lift + height / 2f, mid.Z, 0, yaw, 0), colour).Box(new Vector3(thickness, height, length));
    }

    /// <summary>A wall with a lighter cap along its top.</summary>
    public static void Wall(MeshBuilder mb, Vector3 a, Vector3 b, float height, float thickness, Color face, Color cap)
    {
        Slab(mb, a, b, height, thickness, face);
        // The wall's height is passed as the lift, so the cap rests on the face; it sticks out
        // 0.06 on each side.
        Slab(mb, a, b, 0.14f, thickness + 0.12f, cap, height);
    }

    /// <summary>Posts with two rails and thin uprights between them: a see-through fence.</summary>
    public static void Fence(MeshBuilder mb, Vector3 a, Vector3 b, float height, Color post, Color rail)
    {
        foreach (var p in Along(a, b, 2.5f)) mb.At(At(p.X, p.Y + height / 2f, p.Z), post).Box(new Vector3(0.14f, height, 0.14f));
        // Lifted by height less its own 0.08, so the top rail ends level with the posts.
        Slab(mb, a, b, 0.08f, 0.07f, rail, height - 0.08f);
        Slab(mb, a, b, 0.08f, 0.07f, rail, 0.15f);
        var (_, length, yaw) = Run(a, b);
        // With a zero length the division would give NaN, so a fixed direction stands in.
        var along = length > 0f ? (b - a) / length : Vector3.UnitZ;
        int bars = (int)(length / 0.45f);
        // Starts at 1 and stops short of bars, because the ends already have posts. A length of 10
        // gives 22 spaces and 21 uprights, about 0.45 apart.
        for (int i = 1; i < bars; i++)
        {
            var p = a + along * (i * length / bars);
            mb.At(At(p.X, p.Y + height / 2f, p.Z, 0, yaw, 0), rail).Box(new Vector3(0.03f, height - 0.2f, 0.03f));
        }
    }

    /// <summary>A tall yard fence with a roll of wire along its top.</summary>
    public static void YardFence(MeshBuilder mb, Vector3 a, Vector3 b)
    {
        const float height = 3.2f;
        Fence(mb, a, b, height, DarkSteel, Steel);
        var (mid, length, yaw) = Run(a, b);
        // The pitch of 90 degrees lays the cylinder down along the run. Its centre is one radius
        // above the fence, so the roll rests on the top edge.
        mb.At(At(mid.X, mid.Y + height + 0.18f, mid.Z, 90f, yaw, 0), Steel.Scaled(1.1f)).Cylinder(0.18f, 0.18f, length, 8);
    }

    /// <summary>
    /// A plain slab forms the body and a row of squashed spheres hides its flat top. They are about
    /// 1.2 apart and 0.75 in radius, so they overlap in all but short runs.
    /// </summary>
    public static void Hedge(MeshBuilder mb, Vector3 a, Vector3 b, float height, int seed)
    {
        Slab(mb, a, b, height - 0.2f, 1.1f, Leaf.Scaled(0.92f));
        int i = 0;
        foreach (var p in Along(a, b, 1.2f))
        {
            // The index goes up here, so the tint below uses the next index with the arguments
            // swapped; size and tint therefore come from different draws.
            float bump = 0.45f + FieldBuilder.Noise(seed, i++) * 0.2f;
            mb.At(Scaled(new Vector3(0.75f, bump, 0.75f), p.X, p.Y + height - 0.25f, p.Z), Color.Lerp(Leaf, Color.FromHex(0x79cc63), FieldBuilder.Noise(i, seed))).Sphere(1f, 4, 7);
        }
    }

    /// <summary>A shipping container, 6 m long, with ribbed sides and doors at one end.</summary>
    public static void Container(MeshBuilder mb, Vector3 at, float yaw, Color colour)
    {
        // Turns offsets from the container's own axes into the world's; it must use the same yaw
        // as the boxes, or ribs and doors would come away from the body.
        var turn = Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad);
        mb.At(At(at.X, at.Y + 1.3f, at.Z, 0, yaw, 0), colour).Box(new Vector3(2.4f, 2.6f, 6f));
        // Eleven ribs from -2.6 to 2.6 along the length. Each is 0.08 wider than the body, so it
        // shows 0.04 on both sides, but lower, so the roof stays flat.
        for (int i = -5; i <= 5; i++)
        {
            var rib = at + Vector3.Transform(new Vector3(0, 0, i * 0.52f), turn);
            mb.At(At(rib.X, rib.Y + 1.3f, rib.Z, 0, yaw, 0), colour.Scaled(0.85f)).Box(new Vector3(2.48f, 2.5f, 0.12f));
        }
        // The doors are on the +z end at yaw 0. Their panel spans 2.99 to 3.05, so it is sunk
        // slightly into the end face at 3 and stands out in front of it.
        var door = at + Vector3.Transform(new Vector3(0, 0, 3.02f), turn);
        mb.At(At(door.X, door.Y + 1.3f, door.Z, 0, yaw, 0), colour.Scaled(0.75f)).Box(new Vector3(2.2f, 2.4f, 0.06f));
    }

    /// <summary>
    /// The point is the middle of the crate's base, so crates stack by adding size to y. The dark
    /// bands stick out 0.02 on each side, which keeps their faces off the wood's.
    /// </summary>
    public static void Crate(MeshBuilder mb, Vector3 at, float size, float yaw)
    {
        mb.At(At(at.X, at.Y + size / 2f, at.Z, 0, yaw, 0), Wood).Box(new Vector3(size, size, size));
        foreach (float y in new[] { 0.08f, size - 0.08f })
            mb.At(At(at.X, at.Y + y, at.Z, 0, yaw, 0), DarkWood).Box(new Vector3(size + 0.04f, 0.12f, size + 0.04f));
    }

    public static void Barrel(MeshBuilder mb, Vector3 at, Color colour)
    {
        mb.At(At(at.X, at.Y + 0.45f, at.Z), colour).Cylinder(0.3f, 0.3f, 0.9f, 12);
        // The hoops are slightly wider than the drum, so they show. Their heights are fixed to
        // suit its height of 0.9.
        foreach (float y in new[] { 0.22f, 0.68f })
            mb.At(At(at.X, at.Y + y, at.Z), colour.Scaled(0.8f)).Cylinder(0.315f, 0.315f, 0.05f, 12);
    }

    /// <summary>A lamp post; its head goes into <paramref name="lights"/>, which glows when the lamps are lit.</summary>
    public static void Lamp(MeshBuilder mb, MeshBuilder lights, Vector3 at, float height, float yaw)
    {
        // The end of the arm, 0.7 from the post in the direction of yaw; the head and its light
        // hang there.
        var arm = at + Vector3.Transform(new Vector3(0, 0, 0.7f), Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad));
        mb.At(At(at.X, at.Y + height / 2f, at.Z), DarkSteel).Cylinder(0.09f, 0.07f, height, 8);
        mb.At(At((at.X + arm.X) / 2f, at.Y + height, (at.Z + arm.Z) / 2f, 0, yaw, 0), DarkSteel).Box(new Vector3(0.08f, 0.08f, 0.8f));
        mb.At(At(arm.X, at.Y + height - 0.06f, arm.Z, 0, yaw, 0), DarkSteel).Box(new Vector3(0.42f, 0.12f, 0.62f));
        // The light spans 0.17 to 0.11 below the lamp's height and the head ends at 0.12, so the
        // light is just sunk into the head and shows 0.05 beneath it.
        lights.At(At(arm.X, at.Y + height - 0.14f, arm.Z, 0, yaw, 0), LampGlow).Box(new Vector3(0.34f, 0.06f, 0.5f));
    }

    /// <summary>A floodlight mast with a bank of four lamps facing <paramref name="yaw"/>.</summary>
    public static void Floodlight(MeshBuilder mb, MeshBuilder lights, Vector3 at, float yaw)
    {
        const float height = 7f;
        mb.At(At(at.X, at.Y + height / 2f, at.Z), DarkSteel).Cylinder(0.16f, 0.11f, height, 8);
        mb.At(At(at.X, at.Y + height, at.Z, 0, yaw, 0), DarkSteel).Box(new Vector3(1.5f, 0.9f, 0.25f));
        var turn = Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad);
        // Two columns by two rows: i % 2 picks the column and the whole-number division i / 2 the
        // row. Lamp 3 gets x = 0.35 and sits 0.21 above the mast's top. The z of 0.14 brings the
        // lamps out of the panel, whose front is at 0.125.
        for (int i = 0; i < 4; i++)
        {
            var p = at + Vector3.Transform(new Vector3((i % 2 - 0.5f) * 0.7f, 0, 0.14f), turn);
            lights.At(At(p.X, at.Y + height + (i / 2 - 0.5f) * 0.42f, p.Z, 0, yaw, 0), LampGlow).Box(new Vector3(0.6f, 0.34f, 0.06f));
        }
    }

    public static void Bench(MeshBuilder mb, Vector3 at, float yaw)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad);
        mb.At(At(at.X, at.Y + 0.45f, at.Z, 0, yaw, 0), Wood).Box(new Vector3(1.8f, 0.08f, 0.45f));
        // The backrest is on the -z side, so at yaw 0 someone sitting on the bench faces +z.
        var back = at + Vector3.Transform(new Vector3(0, 0, -0.2f), turn);
        mb.At(At(back.X, at.Y + 0.75f, back.Z, -12f, yaw, 0), Wood).Box(new Vector3(1.8f, 0.35f, 0.06f));
        foreach (float x in new[] { -0.75f, 0.75f })
        {
            var leg = at + Vector3.Transform(new Vector3(x, 0, 0), turn);
            mb.At(At(leg.X, at.Y + 0.22f, leg.Z, 0, yaw, 0), DarkSteel).Box(new Vector3(0.08f, 0.44f, 0.42f));
        }
    }

    /// <summary>A boxy van with a cab, windows and four wheels.</summary>
    public static void Van(MeshBuilder mb, Vector3 at, float yaw, Color colour)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad);
        // Takes a point in the van's own axes, with x across, y up and z towards the cab, and
        // gives its place in the world. Each part also needs yaw in its own placement, since this
        // turns only the position.
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        var body = P(0, 1.25f, -0.3f);
        mb.At(At(body.X, body.Y, body.Z, 0, yaw, 0), colour).Box(new Vector3(2f, 1.9f, 3.8f));
        var cab = P(0, 0.95f, 2.1f);
        mb.At(At(cab.X, cab.Y, cab.Z, 0, yaw, 0), colour).Box(new Vector3(2f, 1.3f, 1.1f));
        var glass = P(0, 1.45f, 2.1f);
        // The glass and the stripe are 2.04 wide against the body's 2, so they show 0.02 on each
        // side.
        mb.At(At(glass.X, glass.Y, glass.Z, 0, yaw, 0), Ink.Scaled(1.4f)).Box(new Vector3(2.04f, 0.5f, 0.9f));
        var stripe = P(0, 1.1f, -0.3f);
        mb.At(At(stripe.X, stripe.Y, stripe.Z, 0, yaw, 0), Paint).Box(new Vector3(2.04f, 0.22f, 3.6f));
        // Wheel centres as x and z pairs. The height of 0.4 equals the radius, so the wheels touch
        // the ground, and the 90 degree roll turns their axles across the van.
        foreach (var (x, z) in new[] { (-1f, 1.8f), (1f, 1.8f), (-1f, -1.4f), (1f, -1.4f) })
        {
            var w = P(x, 0.4f, z);
            mb.At(At(w.X, w.Y, w.Z, 0, yaw, 90f), Ink).Cylinder(0.4f, 0.4f, 0.3f, 12);
        }
    }

    public static void Bollard(MeshBuilder mb, Vector3 at)
    {
        mb.At(At(at.X, at.Y + 0.3f, at.Z), Ink).Cylinder(0.22f, 0.18f, 0.6f, 10);
        mb.At(At(at.X, at.Y + 0.62f, at.Z), Ink).Sphere(0.24f, 4, 10);
    }

    /// <summary>A low concrete road block with a painted band.</summary>
    public static void Block(MeshBuilder mb, Vector3 at, float yaw)
    {
        mb.At(At(at.X, at.Y + 0.4f, at.Z, 0, yaw, 0), Concrete.Scaled(0.95f)).Box(new Vector3(0.6f, 0.8f, 2f));
        // Larger than the block by 0.01 on each side, so the band's faces do not fall on the
        // concrete's and flicker.
        mb.At(At(at.X, at.Y + 0.55f, at.Z, 0, yaw, 0), Hazard).Box(new Vector3(0.62f, 0.16f, 2.02f));
    }

    public static void Sandbags(MeshBuilder mb, Vector3 at, float yaw)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad);
        var sand = Color.FromHex(0xcbb48a);
        // Rows of 4, 3 and 2 bags, each centred on the point: row 0 has x at -0.93, -0.31, 0.31
        // and 0.93, row 1 at -0.62, 0 and 0.62, so each bag lies over a joint. Rows rise by 0.24
        // while a bag is 0.28 high, so they sink into each other a little.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row; i++)
            {
                var p = at + Vector3.Transform(new Vector3((i - (3 - row) / 2f) * 0.62f, 0, 0), turn);
                mb.At(Scaled(new Vector3(0.33f, 0.14f, 0.22f), p.X, at.Y + 0.14f + row * 0.24f, p.Z, 0, yaw, 0), sand.Scaled(1f - row * 0.04f)).Sphere(1f, 4, 8);
            }
    }

    public static void HayBale(MeshBuilder mb, Vector3 at, float yaw)
    {
        // Rolled onto its side, with the centre one radius up so that the bale lies on the ground.
        mb.At(At(at.X, at.Y + 0.6f, at.Z, 0, yaw, 90f), Color.FromHex(0xe8c766)).Cylinder(0.6f, 0.6f, 1.1f, 14);
        mb.At(At(at.X, at.Y + 0.6f, at.Z, 0, yaw, 90f), Color.FromHex(0xcfa94b)).Cylinder(0.62f, 0.62f, 0.1f, 14);
    }

    /// <summary>A little guard hut with a window and a flat roof.</summary>
    public static void Booth(MeshBuilder mb, Vector3 at, float yaw, Color colour)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad);
        mb.At(At(at.X, at.Y + 1.25f, at.Z, 0, yaw, 0), colour).Box(new Vector3(2.2f, 2.5f, 2.2f));
        mb.At(At(at.X, at.Y + 2.6f, at.Z, 0, yaw, 0), Paint).Box(new Vector3(2.6f, 0.2f, 2.6f));
        // The window is on the -z side at yaw 0, just proud of the wall at 1.1.
        var window = at + Vector3.Transform(new Vector3(0, 0, -1.11f), turn);
        mb.At(At(window.X, at.Y + 1.55f, window.Z, 0, yaw, 0), Ink.Scaled(1.5f)).Box(new Vector3(1.5f, 0.8f, 0.04f));
    }

    /// <summary>A striped boom barrier across a road, its post on the left.</summary>
    public static void Boom(MeshBuilder mb, Vector3 left, float length)
    {
        mb.At(At(left.X, left.Y + 0.55f, left.Z), Paint).Box(new Vector3(0.4f, 1.1f, 0.4f));
        // At least two stripes, so both colours show and the divisions below have no zero divisor.
        // A length of 5 gives 6 stripes of about 0.83 each.
        int stripes = Math.Max(2, (int)(length / 0.8f));
        for (int i = 0; i < stripes; i++)
        {
            // The 0.2 is half the post's width, so the first stripe starts at the post's side;
            // adding 0.5 to i gives the stripe's middle.
            float x = left.X + 0.2f + (i + 0.5f) * length / stripes;
            mb.At(At(x, left.Y + 1f, left.Z), i % 2 == 0 ? Color.FromHex(0xe5484d) : Paint).Box(new Vector3(length / stripes, 0.14f, 0.14f));
        }
    }

    public static void AcUnit(MeshBuilder mb, Vector3 at, float yaw)
    {
        mb.At(At(at.X, at.Y + 0.5f, at.Z, 0, yaw, 0), Steel.Scaled(1.15f)).Box(new Vector3(1.4f, 1f, 1f));
        // The disc is centred just above the casing's top at 1, so its lower edge is sunk in and
        // no gap shows.
        mb.At(At(at.X, at.Y + 1.02f, at.Z, 0, yaw, 0), DarkSteel).Cylinder(0.36f, 0.36f, 0.05f, 14);
    }

    public static void Tree(MeshBuilder mb, Vector3 at, float size, int seed) => FieldBuilder.Tree(mb, at, size, seed);
}
