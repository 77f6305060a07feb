/*
 * Turns a mission plan into two meshes, one of plain geometry and one of lamp heads, and keeps the
 * pair for the life of the process. For looks up the plan and falls back to Make, which halves the
 * plan's size, derives a seed and hands two fresh builders to the method for that kind of ground.
 * Those methods share one frame: x runs to plus or minus hw, z from the near end at -hd to the far
 * end at +hd. Scenery mostly stands outside that rectangle. Only meshes come out of here, so
 * nothing in this code stops a player at a fence or wall.
 */
using System.Collections.Concurrent;
using Trials.Game.Scenes.Builders;
using static Trials.Game.Missions.Props;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Missions;

/// <summary>
/// The ground of each mission, in metres round the centre of its walkable rectangle (floor at 0): the floor, what
/// bounds it, and what stands round it. Lamp heads make a second mesh, drawn with the glow the mission's light wants.
/// </summary>
static class GroundsKit
{
    /// <summary>
    /// Lights is built even for grounds that add nothing to it, such as Lane, Field and Roof, so
    /// whoever draws it must cope with a mesh that has no geometry.
    /// </summary>
    public readonly record struct Shapes(Mesh Body, Mesh Lights);

    // The same plan always makes the same ground: made once per process, shared by every load.
    static readonly ConcurrentDictionary<MissionPlan, Shapes> Made = new();

    static readonly Color Paved = Color.FromHex(0xcfc6b8);
    static readonly Color Asphalt = Color.FromHex(0x6e727c);
    static readonly Color Path = Color.FromHex(0xe9c184);
    static readonly Color Quay = Color.FromHex(0xc9ccd1);
    static readonly Color Roofing = Color.FromHex(0xaab3ad);
    static readonly Color Terracotta = Color.FromHex(0xd9825b);
    static readonly Color Cream = Color.FromHex(0xf0d9b5);
    static readonly Color Peach = Color.FromHex(0xffc9a8);
    static readonly Color Fruit = Color.FromHex(0xff5d5d);

    /// <summary>
    /// Two threads asking for a new plan at once may both run Make, but one result is stored and
    /// both receive it. Make must therefore depend on nothing but the plan.
    /// </summary>
    public static Shapes For(MissionPlan plan) => Made.GetOrAdd(plan, Make);

    /// <summary>
    /// A kind of ground without a case in the switch throws nothing: both builders stay empty and
    /// the empty pair is cached like any other.
    /// </summary>
    static Shapes Make(MissionPlan plan)
    {
        var mb = new MeshBuilder();
        var lights = new MeshBuilder();
        float hw = plan.Width / 2f, hd = plan.Depth / 2f;
        // Built from the title's length rather than its hash code, which .NET varies from run to
        // run, so the scenery stays the same each time. A title of 10 letters on a ground of value
        // 3 gives 313. It must not go negative, because Dock, Yard and MotorPool use it with % to
        // index their colour arrays.
        int seed = plan.Title.Length * 31 + (int)plan.Grounds;
        switch (plan.Grounds)
        {
            case Grounds.Gate: Gate(mb, lights, hw, hd, seed); break;
            case Grounds.Lane: Lane(mb, hw, hd, plan.Exit, seed); break;
            case Grounds.Field: Field(mb, hw, hd, seed); break;
            case Grounds.Dock: Dock(mb, lights, hw, hd, seed); break;
            case Grounds.Pier: Pier(mb, lights, hw, hd); break;
            case Grounds.Gantry: Gantry(mb, lights, hw, hd); break;
            case Grounds.Yard: Yard(mb, lights, hw, hd, seed); break;
            case Grounds.Court: Court(mb, lights, hw, hd); break;
            case Grounds.Roof: Roof(mb, hw, hd); break;
            case Grounds.MotorPool: MotorPool(mb, lights, hw, hd, seed); break;
        }
        return new Shapes(mb.Build(), lights.Build());
    }

    static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// The road is 6 m wide and, like the paving, runs 5 m past both ends of the walkable part.
    /// Everything at hd + 0.5 forms the closed line across the far end.
    /// </summary>
    static void Gate(MeshBuilder mb, MeshBuilder lights, float hw, float hd, int seed)
    {
        // Paint, road, then the paving under them: drawn top down, the depth test spares shading what is covered.
        for (float z = -hd - 4; z < hd + 5; z += 3f) mb.At(At(0, 0.02f, z), Paint).Plane(0.18f, 1.4f);
        mb.At(At(0, 0.01f, 0), Asphalt).Plane(6, 2 * hd + 10);
        mb.At(At(0, 0, 0), Paved).Plane(2 * hw + 6, 2 * hd + 10);
        foreach (float s in new[] { -1f, 1f })
        {
            Fence(mb, P(s * (hw + 0.4f), -hd - 4), P(s * (hw + 0.4f), hd + 0.5f), 1.6f, Ink, Steel);
            // Starting 3.6 m from the middle keeps the blocks off the road, whose edge is at 3 m.
            // With hw = 8 each side gets three, at 3.6, 5.7 and 7.8.
            for (float x = 3.6f; x < hw + 0.5f; x += 2.1f) Block(mb, P(s * x, hd + 0.5f), 90f);
            // The count is fixed, so the trees span 36 m from the near end however deep the ground
            // is.
            for (int i = 0; i < 5; i++)
                Tree(mb, P(s * (hw + 6f + FieldBuilder.Noise(seed, i) * 4f), -hd + i * 9f), 0.9f + FieldBuilder.Noise(i, seed) * 0.3f, seed + i);
        }
        Boom(mb, P(-3.2f, hd + 0.5f), 6.2f);
        Booth(mb, P(hw + 2.4f, hd - 5f), 90f, Pastels[2]);
        Sandbags(mb, P(-hw - 1.6f, hd - 8f), 90f);
        Sandbags(mb, P(hw + 1.6f, -hd + 6f), 90f);
        Lamp(mb, lights, P(hw + 1f, hd - 1.5f), 4.2f, -90f);
        Lamp(mb, lights, P(-hw - 1f, hd - 14f), 4.2f, 90f);
    }

    /// <summary>
    /// Hedges close all four sides but for one gap in the far hedge, which follows the plan's exit.
    /// </summary>
    static void Lane(MeshBuilder mb, float hw, float hd, Vector2? exit, int seed)
    {
        for (int i = 0; i < 14; i++)
        {
            // Splits the length into 14 equal strips and puts one patch at the middle of each, so
            // noise moves patches sideways only. With hd = 28 the strips are 4 m and z runs -26,
            // -22 and on to 26. A noise of 0.5 lands on the centre line.
            float x = (FieldBuilder.Noise(seed, i) - 0.5f) * 2f * (hw - 1f), z = -hd + (i + 0.5f) * 2 * hd / 14f;
            mb.At(Scaled(new Vector3(0.5f, 1, 0.35f), x, 0.01f, z), Path.Scaled(0.93f)).Disc(1f, 10);
        }
        // The path after the patches on it: the depth test spares shading what they cover.
        mb.At(At(0, 0, 0), Path).Plane(2 * hw + 1.2f, 2 * hd + 6);
        // A plan without an exit gets its gap in the middle. The gap is 3.6 m wide: with hw = 5
        // and an exit at x = 2, the hedges run from -5.6 to 0.2 and from 3.8 to 5.6. The exit must
        // stay at least 1.2 m inside hw, or one hedge's end would pass its start.
        float gateX = exit is { } e ? e.X : 0f;
        foreach (float s in new[] { -1f, 1f })
        {
            Hedge(mb, P(s * (hw + 0.6f), -hd - 3f), P(s * (hw + 0.6f), hd + 0.6f), 1.7f, seed + (int)s);
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < 11; i++)
                {
                    // The second row stands 5 m further out and 3 m along, half the spacing of 6
                    // m, so its trees fill the gaps of the first.
                    var at = P(s * (hw + 4.5f + row * 5f), -hd + i * 6f + row * 3f);
                    Tree(mb, at, 0.85f, seed + i + row);
                    // Three fruits on the tree's near side, at -0.9, 0 and 0.9 m across, the
                    // middle one half a metre higher.
                    for (int f = 0; f < 3; f++)
                        mb.At(At(at.X + (f - 1) * 0.9f, 4.6f + f % 2 * 0.5f, at.Z - 1.2f), Fruit).Sphere(0.16f, 3, 6);
                }
        }
        Hedge(mb, P(-hw - 0.6f, hd + 0.6f), P(gateX - 1.8f, hd + 0.6f), 1.7f, seed + 5);
        Hedge(mb, P(gateX + 1.8f, hd + 0.6f), P(hw + 0.6f, hd + 0.6f), 1.7f, seed + 6);
        Hedge(mb, P(-hw - 0.6f, -hd - 0.6f), P(hw + 0.6f, -hd - 0.6f), 1.7f, seed + 7);
        Crate(mb, P(-hw - 1.8f, hd - 10f), 0.9f, 12f);
        Crate(mb, P(hw + 1.9f, -hd + 14f), 0.8f, -20f);
    }

    static void Field(MeshBuilder mb, float hw, float hd, int seed)
    {
        var green = Color.FromHex(0xa6d884);
        // Rounded up so that the stripes reach the far side whatever the width. With hw = 11 the
        // 26 m to cover needs 9 bands, and the last one overruns by 1 m.
        int bands = (int)MathF.Ceiling((2 * hw + 4) / 3f);
        for (int i = 0; i < bands; i++)
            mb.At(At(-hw - 2 + (i + 0.5f) * 3f, 0, 0), i % 2 == 0 ? green : green.Scaled(0.94f)).Plane(3f, 2 * hd + 4);
        foreach (float s in new[] { -1f, 1f })
        {
            Fence(mb, P(s * (hw + 0.5f), -hd - 0.5f), P(s * (hw + 0.5f), hd + 0.5f), 1.1f, DarkWood, Wood);
            for (int i = 0; i < 6; i++) Tree(mb, P(s * (hw + 7f + FieldBuilder.Noise(seed, i) * 5f), -hd + i * 11f), 1f, seed + i);
            HayBale(mb, P(s * (hw + 2f), hd - 4f), 10f * s);
            HayBale(mb, P(s * (hw + 2.2f), -hd + 9f), -20f * s);
        }
        Fence(mb, P(-hw - 0.5f, -hd - 0.5f), P(hw + 0.5f, -hd - 0.5f), 1.1f, DarkWood, Wood);
        // Stops short of the side fence, which stands at hw + 0.5, and so leaves an opening 7 m
        // wide in the far right corner.
        Fence(mb, P(-hw - 0.5f, hd + 0.5f), P(hw - 6.5f, hd + 0.5f), 1.1f, DarkWood, Wood);
        // The barn the field belongs to, its doors toward the field.
        var barn = P(-hw - 9f, hd - 12f);
        mb.At(At(barn.X, 2.2f, barn.Z), Color.FromHex(0xd9534f)).Box(new Vector3(7f, 4.4f, 10f));
        mb.At(Scaled(new Vector3(5.2f, 1f, 10.4f), barn.X, 4.4f, barn.Z, 0, 0, 45f), Color.FromHex(0x6b4a3a)).Box(new Vector3(1f, 1f, 1f));
        // The barn's wall ends at 3.5 m from its centre, so the door sinks 1 cm into it and stands
        // 5 cm proud; flush faces would flicker.
        mb.At(At(barn.X + 3.52f, 1.6f, barn.Z), Paint).Box(new Vector3(0.06f, 3.2f, 3.4f));
    }

    /// <summary>
    /// Containers wall off the left and the far end, while low blocks line the right and the near
    /// end.
    /// </summary>
    static void Dock(MeshBuilder mb, MeshBuilder lights, float hw, float hd, int seed)
    {
        // The quay after the stripes on it: the depth test spares shading what they cover.
        mb.At(At(hw - 0.4f, 0.01f, 0), Hazard).Plane(0.16f, 2 * hd);
        mb.At(At(-hw + 0.4f, 0.01f, 0), Hazard).Plane(0.16f, 2 * hd);
        mb.At(At(0, 0, 0), Quay).Plane(2 * hw + 6, 2 * hd + 6);
        int n = 0;
        for (float z = -hd + 1f; z < hd + 1f; z += 6.3f, n++)
        {
            Container(mb, P(-hw - 1.7f, z), 0f, Boxes[(n + seed) % Boxes.Length]);
            // Stacks 1, 4, 7 and so on stay one high, which breaks up the skyline. The different
            // multiplier for the upper colour keeps it from simply following the lower one.
            if (n % 3 != 1) Container(mb, new Vector3(-hw - 1.7f, 2.6f, z + 0.2f), 0f, Boxes[(n * 5 + seed + 2) % Boxes.Length]);
        }
        for (float z = -hd; z <= hd; z += 2.2f) Block(mb, P(hw + 0.6f, z), 0f);
        for (int i = 0; i < 5; i++)
        {
            // Spaces five spots evenly from 3 m inside one end to 3 m inside the other: with hd =
            // 15 they are -12, -6, 0, 6 and 12. Even spots get a crate, odd ones a barrel.
            float z = -hd + 3f + i * (2 * hd - 6f) / 4f;
            if (i % 2 == 0) Crate(mb, P(hw + 2f, z), 1.1f, FieldBuilder.Noise(seed, i) * 40f);
            else Barrel(mb, P(hw + 1.8f, z), Boxes[(i + seed) % Boxes.Length]);
            Lamp(mb, lights, P(hw + 1.3f, z + 2.5f), 4.5f, -90f);
        }
        // x starts below zero, and a negative index would throw, so 40 is added before the cast
        // and the remainder. That holds for any hw up to 41, whatever the seed from zero up.
        for (float x = -hw + 1f; x < hw + 1f; x += 6.3f) Container(mb, P(x + 1.5f, hd + 1.8f), 90f, Boxes[(int)(x + 40 + seed) % Boxes.Length]);
        for (float x = -hw + 1f; x <= hw; x += 2.2f) Block(mb, P(x, -hd - 0.6f), 90f);
    }

    /// <summary>
    /// There is no ground plane here: the planks are the floor, and 3 cm gaps between them show
    /// what lies below. Their centre is at -0.07 so that their tops come out at 0.
    /// </summary>
    static void Pier(MeshBuilder mb, MeshBuilder lights, float hw, float hd)
    {
        float deck = hw + 1.6f;
        int plank = 0;
        for (float z = -hd - 2f; z < hd + 1f; z += 0.5f, plank++)
            mb.At(At(0, -0.07f, z), plank % 3 == 0 ? Wood.Scaled(0.9f) : Wood).Box(new Vector3(2 * deck, 0.14f, 0.47f));
        foreach (float s in new[] { -1f, 1f })
        {
            for (float z = -hd - 2f; z <= hd + 1f; z += 2f)
            {
                mb.At(At(s * deck, 0.5f, z), DarkWood).Box(new Vector3(0.16f, 1f, 0.16f));
                mb.At(At(s * (deck - 0.1f), -1.4f, z), DarkWood).Cylinder(0.18f, 0.18f, 2.8f, 8);
            }
            Slab(mb, P(s * deck, -hd - 2f), P(s * deck, hd + 1f), 0.06f, 0.08f, Color.FromHex(0xe8d9b0), 0.95f);
            Slab(mb, P(s * deck, -hd - 2f), P(s * deck, hd + 1f), 0.05f, 0.06f, Color.FromHex(0xe8d9b0), 0.55f);
            // Lamps on the right are shifted by 5 m, half their spacing, so the two sides
            // alternate.
            for (int i = 0; i < 4; i++) Lamp(mb, lights, P(s * (deck - 0.2f), -hd + 4f + i * 10f + (s > 0 ? 5f : 0f)), 3.8f, s > 0 ? -90f : 90f);
            Crate(mb, P(s * (hw + 0.8f), hd - 6f - s * 8f), 0.8f, 15f * s);
            // Picks entry 1 on the left and entry 3 on the right, so Boxes needs at least four
            // colours.
            Barrel(mb, P(s * (hw + 0.9f), -hd + 8f + s * 6f), Boxes[(int)(s + 2)]);
        }
        Slab(mb, P(-deck, hd + 1f), P(deck, hd + 1f), 0.06f, 0.08f, Color.FromHex(0xe8d9b0), 0.95f);
        // Only the far end has a rail. The near end opens onto this slab, which begins where the
        // planks begin and has its top at 0 as well.
        mb.At(At(0, -0.03f, -hd - 5f), Quay).Box(new Vector3(2 * deck + 8f, 0.06f, 6f));
    }

    static void Gantry(MeshBuilder mb, MeshBuilder lights, float hw, float hd)
    {
        // How far the deck stands above the yard below. The legs hang from 0 down to this depth
        // and the stairs divide it into 14 steps, so both follow when it changes; the brace's
        // angle and length do not.
        const float height = 6.105f;
        float edge = hw + 1f;
        mb.At(At(0, -0.1f, 0), Steel).Box(new Vector3(2 * edge, 0.2f, 2 * hd + 2f));
        for (float x = -edge + 1f; x < edge; x += 1f) mb.At(At(x, 0.005f, 0), DarkSteel).Plane(0.05f, 2 * hd + 2f);
        // A millimetre above the lines running the other way, so the crossings do not fight over
        // the same depth.
        for (float z = -hd; z <= hd + 0.5f; z += 1f) mb.At(At(0, 0.006f, z), DarkSteel).Plane(2 * edge, 0.05f);
        foreach (float s in new[] { -1f, 1f })
        {
            for (float z = -hd - 1f; z <= hd + 1f; z += 2f) mb.At(At(s * edge, 0.55f, z), Hazard).Box(new Vector3(0.08f, 1.1f, 0.08f));
            Slab(mb, P(s * edge, -hd - 1f), P(s * edge, hd + 1f), 0.08f, 0.08f, Hazard, 1.05f);
            Slab(mb, P(s * edge, -hd - 1f), P(s * edge, hd + 1f), 0.06f, 0.06f, Hazard, 0.55f);
            for (float z = -hd + 2f; z <= hd; z += 8f)
            {
                mb.At(At(s * (edge - 0.3f), -height / 2f, z), DarkSteel).Box(new Vector3(0.35f, height, 0.35f));
                // Centred between two legs 8 m apart. At 52 degrees a bar of 7.6 m rises about 6.0
                // m over 4.7 m of length, nearly the full height of the legs; a new height needs a
                // new angle or length.
                mb.At(At(s * (edge - 0.3f), -height / 2f, z + 4f, 52f, 0, 0), DarkSteel).Box(new Vector3(0.12f, 0.12f, 7.6f));
            }
            Lamp(mb, lights, P(s * edge, -hd + 6f + (s > 0 ? 12f : 0f)), 2.6f, s > 0 ? -90f : 90f);
        }
        Slab(mb, P(-edge, hd + 1f), P(edge, hd + 1f), 0.08f, 0.08f, Hazard, 1.05f);
        // Stairs down from the near end to the yard.
        for (int i = 0; i < 14; i++)
            mb.At(At(0, -0.2f - i * height / 14f, -hd - 1.5f - i * 0.45f), Steel.Scaled(0.9f)).Box(new Vector3(1.6f, 0.1f, 0.5f));
        Crate(mb, P(-hw - 0.4f, hd - 3f), 0.7f, 10f);
        Crate(mb, P(hw + 0.4f, -hd + 9f), 0.7f, -15f);
    }

    static void Yard(MeshBuilder mb, MeshBuilder lights, float hw, float hd, int seed)
    {
        float fx = hw + 2.2f, fz = hd + 2.2f;
        float cx = hw - 2f, cz = hd - 2f;
        var court = Pastels[seed % Pastels.Length].Scaled(0.92f);
        foreach (float s in new[] { -1f, 1f })
        {
            mb.At(At(s * cx, 0.01f, 0), Paint).Plane(0.12f, 2 * cz);
            mb.At(At(0, 0.01f, s * cz), Paint).Plane(2 * cx, 0.12f);
            mb.At(At(0, 0.012f, s * (cz - 2.9f)), Concrete.Scaled(1.03f)).Plane(4.9f, 5.8f);
            mb.At(At(0, 0.014f, s * (cz - 5.8f)), Paint).Disc(1.8f, 24);
            // Covers all but the rim of the white disc below, leaving a ring 12 cm wide to match
            // the straight lines. The centre circle is made the same way, and its inner disc also
            // hides the halfway line.
            mb.At(At(0, 0.016f, s * (cz - 5.8f)), Concrete.Scaled(1.03f)).Disc(1.68f, 24);
            YardFence(mb, P(s * fx, -fz), P(s * fx, fz));
            for (float z = -hd + 4f; z < hd - 2f; z += 8f) Bench(mb, P(s * (hw + 1.3f), z), s > 0 ? -90f : 90f);
            // Turns each light towards the middle from its corner: -135 at right far, 45 at left
            // near, -45 at right near and 135 at left far.
            foreach (float t in new[] { -1f, 1f }) Floodlight(mb, lights, P(s * (fx - 0.6f), t * (fz - 0.6f)), s * t > 0 ? (s > 0 ? -135f : 45f) : (s > 0 ? -45f : 135f));
        }
        YardFence(mb, P(-fx, fz), P(fx, fz));
        // The near side stays low: the camera looks over it.
        Wall(mb, P(-fx, -fz), P(fx, -fz), 0.6f, 0.4f, Concrete.Scaled(0.9f), Paint);
        // A hoop behind the far end line.
        mb.At(At(0, 1.6f, hd + 1.5f), DarkSteel).Cylinder(0.09f, 0.09f, 3.2f, 8);
        // Pole, board and ring step towards the court, at hd + 1.5, 1.3 and 1.0, all between the
        // walkable edge and the fence.
        mb.At(At(0, 3.2f, hd + 1.3f), Paint).Box(new Vector3(1.8f, 1.1f, 0.06f));
        mb.At(At(0, 2.95f, hd + 1.0f), Color.FromHex(0xff7a3d)).Cylinder(0.25f, 0.25f, 0.04f, 14);
        mb.At(At(0, 0.01f, 0), Paint).Plane(2 * cx, 0.12f);
        mb.At(At(0, 0.012f, 0), Paint).Disc(1.9f, 28);
        mb.At(At(0, 0.014f, 0), court).Disc(1.78f, 28);
        // The court and the ground last, under the paint: the depth test spares shading what the paint covers.
        mb.At(At(0, 0.005f, 0), court).Plane(2 * cx, 2 * cz);
        mb.At(At(0, 0, 0), Concrete).Plane(2 * fx + 1f, 2 * fz + 1f);
    }

    static void Court(MeshBuilder mb, MeshBuilder lights, float hw, float hd)
    {
        float wx = hw + 2f, wz = hd + 2f;
        // Whole tiles of 1 m, rounded up so no strip of floor is left bare before the walls. With
        // wx = 9.5 they reach 10, and the excess runs under and behind the wall.
        int nx = (int)MathF.Ceiling(wx), nz = (int)MathF.Ceiling(wz);
        for (int i = -nx; i < nx; i++)
            for (int k = -nz; k < nz; k++)
                mb.At(At(i + 0.5f, 0, k + 0.5f), ((i + k) & 1) == 0 ? Terracotta : Cream).Plane(1f, 1f);
        foreach (float s in new[] { -1f, 1f })
        {
            Wall(mb, P(s * wx, -wz), P(s * wx, wz), 3.6f, 0.5f, Peach, Paint);
            for (float z = -hd + 2f; z < hd; z += 4f)
            {
                // The wall's inner face is 0.25 m in from its centre line, so this panel shows 3
                // cm in front of it. The door and the sign on the far wall are set off the same
                // way.
                mb.At(At(s * (wx - 0.26f), 2.2f, z), Ink.Scaled(1.6f)).Box(new Vector3(0.04f, 1.1f, 1.3f));
                var planter = P(s * (hw + 1.1f), z + 2f);
                mb.At(At(planter.X, 0.3f, planter.Z), Terracotta.Scaled(0.8f)).Box(new Vector3(0.8f, 0.6f, 1.4f));
                mb.At(Scaled(new Vector3(0.5f, 0.4f, 0.8f), planter.X, 0.75f, planter.Z), Leaf).Sphere(1f, 4, 8);
                // These wall lamps are bare spheres put straight into the lights mesh, one above
                // each planter.
                lights.At(At(s * (wx - 0.3f), 3f, z + 2f), LampGlow).Sphere(0.16f, 4, 8);
            }
        }
        Wall(mb, P(-wx, wz), P(wx, wz), 3.6f, 0.5f, Peach, Paint);
        Wall(mb, P(-wx, -wz), P(wx, -wz), 0.9f, 0.5f, Peach, Paint);
        mb.At(At(0, 1.2f, wz - 0.27f), DarkWood).Box(new Vector3(2f, 2.4f, 0.06f));
        mb.At(At(0, 2.7f, wz - 0.27f), Ink.Scaled(1.6f)).Box(new Vector3(2.6f, 0.5f, 0.05f));
    }

    /// <summary>
    /// Leaves the lamp mesh empty. The walkable part is marked only by a lighter sheet 5 mm above
    /// the roof, not by a real step.
    /// </summary>
    static void Roof(MeshBuilder mb, float hw, float hd)
    {
        float px = hw + 2.5f, pz = hd + 2.5f;
        // The raised part first: the depth test spares shading the roof under it.
        mb.At(At(0, 0.005f, 0), Roofing.Scaled(1.05f)).Plane(2 * hw, 2 * hd);
        mb.At(At(0, 0, 0), Roofing).Plane(2 * px, 2 * pz);
        foreach (float s in new[] { -1f, 1f })
        {
            Wall(mb, P(s * px, -pz), P(s * px, pz), 1.1f, 0.4f, Color.FromHex(0xe6dccb), Paint);
            Wall(mb, P(-px, s * pz), P(px, s * pz), 1.1f, 0.4f, Color.FromHex(0xe6dccb), Paint);
            for (float z = -hd + 2f; z < hd; z += 5f) AcUnit(mb, P(s * (hw + 1.2f), z), 90f);
            mb.At(At(s * (hw - 2f), 0.35f, pz - 1.2f), Steel).Cylinder(0.25f, 0.25f, 0.7f, 10);
        }
        // A water tank on legs in the far corner.
        var tank = P(px - 1.6f, pz - 1.6f);
        foreach (var (x, z) in new[] { (-0.8f, -0.8f), (0.8f, -0.8f), (-0.8f, 0.8f), (0.8f, 0.8f) })
            mb.At(At(tank.X + x, 1f, tank.Z + z), DarkWood).Box(new Vector3(0.14f, 2f, 0.14f));
        // Stacked by height: the legs end at 2 m, the tank fills 2 to 4, and the cone closes it
        // from 4 to 4.6.
        mb.At(At(tank.X, 3f, tank.Z), Wood).Cylinder(1.2f, 1.2f, 2f, 14);
        mb.At(At(tank.X, 4.3f, tank.Z), DarkWood).Cylinder(1.3f, 0.1f, 0.6f, 14);
    }

    static void MotorPool(MeshBuilder mb, MeshBuilder lights, float hw, float hd, int seed)
    {
        mb.At(At(0, 0, 0), Asphalt).Plane(2 * hw + 8, 2 * hd + 8);
        // Not reset between the sides, so the pattern of two vans and a barrel carries on across
        // them. With hd = 12 each side has 7 bays: the first has barrels in bays 3 and 6, the
        // second in bays 2 and 5.
        int n = 0;
        foreach (float s in new[] { -1f, 1f })
        {
            for (float z = -hd + 1f; z < hd; z += 3.4f, n++)
            {
                mb.At(At(s * (hw - 1.5f), 0.01f, z), Paint).Plane(3f, 0.12f);
                // Half of the 3.4 m spacing puts the van midway between two painted lines, outside
                // the walkable edge.
                if (n % 3 != 2) Van(mb, P(s * (hw + 2.6f), z + 1.7f), s > 0 ? -90f : 90f, Pastels[(n + seed) % Pastels.Length].Scaled(0.95f));
                else Barrel(mb, P(s * (hw + 1.6f), z + 1.7f), Boxes[n % Boxes.Length]);
            }
            Lamp(mb, lights, P(s * (hw + 0.9f), -hd + 6f), 4.6f, s > 0 ? -90f : 90f);
            Lamp(mb, lights, P(s * (hw + 0.9f), hd - 8f), 4.6f, s > 0 ? -90f : 90f);
        }
        // The garage across the far end, three roller doors.
        mb.At(At(0, 2.5f, hd + 4f), Pastels[1].Scaled(0.85f)).Box(new Vector3(2 * hw + 6, 5f, 3f));
        // The doors reach 10 m either side of the middle, so the garage, 3 m wider than the ground
        // on each side, holds them only when hw is at least 7.
        for (int i = -1; i <= 1; i++)
        {
            mb.At(At(i * 7.5f, 1.7f, hd + 2.48f), Steel).Box(new Vector3(5f, 3.4f, 0.05f));
            // The slats sit 3 cm nearer than the door's centre, enough to stand out from its face,
            // and stop below its top at 3.4 m.
            for (float y = 0.4f; y < 3.4f; y += 0.35f) mb.At(At(i * 7.5f, y, hd + 2.45f), DarkSteel).Box(new Vector3(5f, 0.04f, 0.04f));
        }
        mb.At(At(0, 5.1f, hd + 4f), Paint).Box(new Vector3(2 * hw + 6.4f, 0.25f, 3.3f));
        for (float x = -hw + 1f; x <= hw; x += 2.2f) Block(mb, P(x, -hd - 0.8f), 90f);
    }
}
