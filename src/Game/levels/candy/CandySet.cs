/*
 * Builds the candy hall's fixed scenery and lighting for a scene. Build renders the whole room as
 * a single mesh, filled in by Hall, then adds the sun and sets the sky, ambient light and fog.
 * Hall lays the floor and mat, calls Wall for three sides, and adds the toys and pennants; the
 * side at Back has no wall. The only shared state is the fixed measures and colours, so moving a
 * wall means changing the constants, while the toys have positions of their own to check.
 */
using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Candy;

/// <summary>The candy hall: warm sand, a mat under the tins, pastel walls with painted shapes and giant play blocks.</summary>
public static class CandySet
{
    const float HalfWidth = 10f, Back = -12f, Far = 10f, WallHeight = 3.4f;

    static readonly Color Sand = Color.FromHex(0xe9c184);
    static readonly Color Mat = Color.FromHex(0xfff4dc);
    static readonly Color MatEdge = Color.FromHex(0x4cc3b4);
    /// <summary>
    /// Indexed modulo its length, so colours can be added or removed freely as long as one remains.
    /// </summary>
    static readonly Color[] Pastels =
    [
        Color.FromHex(0xffb8cb), Color.FromHex(0xa9e8cf), Color.FromHex(0xa9d3ff), Color.FromHex(0xffe8a0), Color.FromHex(0xd6c4ff),
    ];

    public static void Build(Scene scene)
    {
        Render(scene.Create("Hall"), MeshOf(Hall), CharacterBuilder.Paint);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(55, -25, 0);
        sun.Intensity = 0.75f;
        var look = scene.Look;
        look.Ambient = new Color(0.6f, 0.58f, 0.62f);
        look.SkyTop = Color.FromHex(0x6aa8f0);
        look.SkyHorizon = Color.FromHex(0xffe3ec);
        look.FogColor = Color.FromHex(0xffe9ef);
        // The hall's longest diagonal is just under 30 metres, so seen from inside, the room
        // itself stays clear of fog.
        look.FogStart = 30f;
        look.FogEnd = 120f;
    }

    static void Hall(MeshBuilder mb)
    {
        // Centred at z = -1, midway between Back and Far, and 60 by 62 in size, so the sand runs
        // 20 past the room on each side.
        mb.At(At(0, 0, (Back + Far) / 2), Sand).Plane(2 * HalfWidth + 40f, Far - Back + 40f);
        mb.At(At(0, 0.006f, 0), MatEdge).Box(new Vector3(6.1f, 0.012f, 6.1f));
        // The mat's top is at 0.019 and the edge's at 0.012, so the surfaces don't flicker against
        // each other, and a border 0.2 wide shows all round.
        mb.At(At(0, 0.013f, 0), Mat).Box(new Vector3(5.7f, 0.012f, 5.7f));
        // The last argument offsets the colours and painted shapes, so the three walls don't begin
        // alike.
        Wall(mb, new Vector3(-HalfWidth, 0, Far), Vector3.UnitX, -Vector3.UnitZ, 2 * HalfWidth, 0);
        Wall(mb, new Vector3(-HalfWidth, 0, Back), Vector3.UnitZ, Vector3.UnitX, Far - Back, 1);
        Wall(mb, new Vector3(HalfWidth, 0, Back), Vector3.UnitZ, -Vector3.UnitX, Far - Back, 2);

        // Giant play blocks in the corners of the hall, like toys left on a schoolyard.
        mb.At(At(-6.5f, 1.1f, 7.5f, 0, 30, 0), Color.FromHex(0xff7b9c)).Cylinder(1.6f, 1.6f, 2.2f, 3);
        // The centre height is half the block's height, here 1.2 of 2.4, so it rests on the sand;
        // change both together.
        mb.At(At(6.8f, 1.2f, 7.2f, 0, 20, 0), Color.FromHex(0x5fb6ff)).Box(new Vector3(2.4f, 2.4f, 2.4f));
        mb.At(At(6.8f, 2.9f, 7.2f), Color.FromHex(0xffd23f)).Sphere(0.9f, 8, 14);
        mb.At(At(-7.6f, 0.9f, 3f), Color.FromHex(0x7ad9a8)).Cylinder(1f, 1f, 1.8f, 20);
        mb.At(At(7.8f, 0.6f, 2.5f, 0, 45, 0), Color.FromHex(0xc7a6ff)).Box(new Vector3(1.2f, 1.2f, 1.2f));
        // A striped pole with a pennant line running over the back of the hall.
        foreach (float x in new[] { -4f, 4f })
        {
            mb.At(At(x, 2.6f, Far - 0.8f), Color.White).Cylinder(0.08f, 0.08f, 5.2f, 8);
            mb.At(At(x, 5.25f, Far - 0.8f), Color.FromHex(0xffd23f)).Sphere(0.16f, 4, 8);
        }
        for (int i = 0; i < 9; i++)
        {
            // Nine pennants from x = -3.6 to 3.6 fit between the poles at -4 and 4. The sine makes
            // the line sag: the end ones hang at about 4.84, the middle one at 4.55.
            float x = -3.6f + i * 0.9f, sag = 4.9f - 0.35f * MathF.Sin(MathF.PI * (i + 0.5f) / 9f);
            mb.At(At(x, sag, Far - 0.8f, 0, 0, 180), Pastels[i % Pastels.Length]).Cylinder(0.28f, 0f, 0.5f, 3);
        }
    }

    /// <summary>
    /// Expects along to be the x or z axis, as yaw is only ever 0 or 90, and inward to be a unit
    /// vector pointing into the room.
    /// </summary>
    static void Wall(MeshBuilder mb, Vector3 from, Vector3 along, Vector3 inward, float length, int seed)
    {
        const float panel = 4f, thick = 0.5f;
        // Rounds to whole panels, then stretches them to fit: a length of 20 gives five of 4, and
        // 22 gives six of about 3.67.
        int panels = (int)MathF.Round(length / panel);
        float step = length / panels, yaw = along.X != 0 ? 0f : 90f;
        for (int i = 0; i < panels; i++)
        {
            var centre = from + along * ((i + 0.5f) * step);
            var colour = Pastels[(i + seed) % Pastels.Length];
            mb.At(At(centre.X, WallHeight / 2, centre.Z, 0, yaw, 0), colour).Box(new Vector3(step, WallHeight, thick));
            var post = from + along * (i * step);
            mb.At(At(post.X, (WallHeight + 0.3f) / 2, post.Z), Color.White).Box(new Vector3(0.7f, WallHeight + 0.3f, 0.7f));
            // Odd panels stop here with just their box and post. On the others i / 2 counts the
            // painted ones, so seed 0 gives circle, triangle, square.
            if (i % 2 == 1) continue;
            // Circles, triangles and squares painted on every other panel, facing into the hall.
            int sides = (i / 2 + seed) % 3 switch { 0 => 24, 1 => 3, _ => 4 };
            // Half the thickness plus 0.01 puts the shape just in front of the panel, where the
            // two surfaces can't flicker.
            var face = centre + inward * (thick / 2 + 0.01f) + new Vector3(0, WallHeight * 0.55f, 0);
            // Tips the disc upright, then swings the z axis round to inward; for inward (1, 0, 0)
            // that is a quarter turn.
            var turn = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateRotationY(MathF.Atan2(inward.X, inward.Z));
            // The spin comes first, while the disc still lies flat, so it turns the shape within
            // its own plane; the move to the wall must come last.
            mb.At(Matrix4x4.CreateRotationY(sides == 4 ? MathF.PI / 4 : MathF.PI / 2) * turn * Matrix4x4.CreateTranslation(face), Color.Lerp(colour, Color.White, 0.7f)).Disc(0.9f, sides);
        }
    }
}
