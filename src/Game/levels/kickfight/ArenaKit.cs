/*
 * Builds the level's fixed scenery round the origin from one number, the side of the mat. Build
 * halves that side and hands it to Floor and Barrier, while Yard uses only its own constants; each
 * fills one mesh, so the scenery is three drawn objects plus the guards. Barrier, Yard and Guards
 * lay out one side along +z and repeat it by quarter turns about the y axis. The yard does not
 * grow with the mat, so a side near 39 would push the guards into the wall.
 */
using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.KickFight;

/// <summary>
/// The kick-fight arena: a square padded mat ringed by soft barriers and corner posts, guards watching from outside,
/// a sand yard inside the pastel playground wall, trees and hills beyond.
/// </summary>
public static class ArenaKit
{
    const float PadHeight = 0.85f, PadThickness = 0.5f, PadLength = 2f;
    const float YardHalf = 21f, WallHeight = 3.2f, WallThickness = 0.6f;
    const int GuardsPerSide = 2;

    static readonly Color Mat = Color.FromHex(0x3f9f9b);
    static readonly Color MatEdge = Color.FromHex(0x2b7774);
    static readonly Color Paint = Color.FromHex(0xf7f4ea);
    static readonly Color Sand = Color.FromHex(0xe9c184);
    static readonly Color Grass = Color.FromHex(0x9ed47c);
    /// <summary>
    /// Barrier indexes this by side number for the corner posts, without a modulo, so it needs at
    /// least four colours.
    /// </summary>
    static readonly Color[] Pads = { Color.FromHex(0xff8fa8), Color.FromHex(0xffd36b), Color.FromHex(0x8fc8ff), Color.FromHex(0xb9a4ff) };
    static readonly Color[] Pastels = { Color.FromHex(0xffb8cb), Color.FromHex(0xa9e8cf), Color.FromHex(0xa9d3ff), Color.FromHex(0xffe8a0), Color.FromHex(0xd6c4ff) };

    /// <summary>Builds the arena round the origin; <paramref name="size"/> is the side of the mat the fighters walk on.</summary>
    public static void Build(Scene scene, float size)
    {
        float half = size / 2f;
        var ground = scene.Create("Arena");
        Render(ground, MeshOf(mb => Floor(mb, half)), CharacterBuilder.Paint);
        Render(scene.Create("Barrier"), MeshOf(mb => Barrier(mb, half)), CharacterBuilder.Paint);
        Render(scene.Create("Yard"), MeshOf(Yard), CharacterBuilder.Paint);
        // The pads' outer face is at half + 1.1, which leaves the guards' centres 0.3 behind it.
        Guards(scene, half + 1.4f);

        var look = scene.Look;
        look.Ambient = new Color(0.56f, 0.56f, 0.62f);
        look.SkyTop = Color.FromHex(0x3f8fe6);
        look.SkyHorizon = Color.FromHex(0xc4e6ff);
        look.FogColor = Color.FromHex(0xd3ebff);
        look.FogStart = 40f;
        look.FogEnd = 220f;
    }

    // Layers from the top down: the depth test then spares shading what the upper ones cover.
    static void Floor(MeshBuilder mb, float half)
    {
        // A painted ring in the middle and a line across, like a court's.
        mb.At(At(0, 0.02f, 0), Paint).Disc(0.35f, 20);
        // Covers all but the outer 0.2 of the white disc below, which leaves the ring. It also
        // lies above the line, so the line shows only outside the ring.
        mb.At(At(0, 0.015f, 0), Mat).Disc(2.9f, 40);
        mb.At(At(0, 0.012f, 0), Paint).Plane(2 * half, 0.14f);
        mb.At(At(0, 0.01f, 0), Paint).Disc(3.1f, 40);
        mb.At(At(0, 0.005f, 0), Mat).Plane(2 * half, 2 * half);
        mb.At(At(0, 0f, 0), MatEdge).Plane(2 * half + 1.2f, 2 * half + 1.2f);
        mb.At(At(0, -0.01f, 0), Sand).Plane(2 * YardHalf, 2 * YardHalf);
    }

    static void Barrier(MeshBuilder mb, float half)
    {
        // Puts the pads' inner face at half + 0.6, exactly where the darker mat border ends.
        float reach = half + 0.6f + PadThickness / 2f;
        // PadLength is only a target: the count is rounded and the pads stretched to fill the
        // side. A mat of 9 gives 4 pads of 2.25; a tiny one still gets one pad.
        int pads = Math.Max(1, (int)MathF.Round(2 * half / PadLength));
        float step = 2 * half / pads;
        for (int side = 0; side < 4; side++)
        {
            float yaw = side * 90f;
            var turn = Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad);
            for (int i = 0; i < pads; i++)
            {
                float along = -half + (i + 0.5f) * step;
                var at = Vector3.Transform(new Vector3(along, 0, reach), turn);
                var colour = Pads[(i + side) % Pads.Length];
                mb.At(At(at.X, PadHeight / 2f, at.Z, 0, yaw, 0), colour).Box(new Vector3(step - 0.08f, PadHeight, PadThickness));
                mb.At(At(at.X, PadHeight + 0.04f, at.Z, 0, yaw, 0), Color.White).Box(new Vector3(step - 0.02f, 0.08f, PadThickness + 0.06f));
            }
            // One corner per quarter turn, so neighbouring sides never double a post.
            var corner = Vector3.Transform(new Vector3(reach, 0, reach), turn);
            mb.At(At(corner.X, 0.75f, corner.Z), Color.White).Cylinder(0.32f, 0.28f, 1.5f, 12);
            mb.At(At(corner.X, 1.6f, corner.Z), Pads[side]).Sphere(0.36f, 6, 12);
        }
    }

    /// <summary>The playground round the arena: the pastel wall, grass beyond it, trees and far hills.</summary>
    static void Yard(MeshBuilder mb)
    {
        const float reach = 240f;
        float outer = YardHalf + WallThickness;
        foreach (float s in new[] { -1f, 1f })
        {
            // These two strips run the full width, corners included; the next two fill only the
            // gap between them, so no grass overlaps.
            mb.At(At(0, -0.02f, s * (outer + reach / 2)), Grass).Plane(2 * (outer + reach), reach);
            mb.At(At(s * (outer + reach / 2), -0.02f, 0), Grass).Plane(reach, 2 * outer);
        }
        for (int side = 0; side < 4; side++)
        {
            var turn = Matrix4x4.CreateRotationY(side * MathF.PI / 2f);
            const int panels = 10;
            float step = 2 * YardHalf / panels;
            for (int i = 0; i < panels; i++)
            {
                var at = Vector3.Transform(new Vector3(-YardHalf + (i + 0.5f) * step, WallHeight / 2f, YardHalf + WallThickness / 2f), turn);
                // Shifting by three per side keeps the colours different where two walls meet:
                // side 0 ends on colour 4 and side 1 starts on 3.
                mb.At(At(at.X, at.Y, at.Z, 0, side * 90f, 0), Pastels[(i + side * 3) % Pastels.Length]).Box(new Vector3(step, WallHeight, WallThickness));
                // Posts stand on the seam before each panel, the first at the corner; the far
                // corner gets its post from the next side.
                var post = Vector3.Transform(new Vector3(-YardHalf + i * step, 0, YardHalf + WallThickness / 2f), turn);
                mb.At(At(post.X, (WallHeight + 0.3f) / 2f, post.Z), Color.White).Box(new Vector3(0.8f, WallHeight + 0.3f, 0.8f));
                mb.At(At(post.X, WallHeight + 0.35f, post.Z), Color.White).Sphere(0.42f, 3, 8);
            }
            for (int i = 0; i < 6; i++)
            {
                // The remainder cycles 0, 2, 1, setting trees 5, 10 or 7.5 behind the wall line:
                // uneven, yet the same on each load.
                var tree = Vector3.Transform(new Vector3(-YardHalf + 3f + i * 7.6f, 0, YardHalf + 5f + (i * 5 % 3) * 2.5f), turn);
                FieldBuilder.Tree(mb, tree, 0.9f + (i * 7 % 4) * 0.15f, i + side);
            }
        }
        var hills = new[] { (-90f, 150f, 60f, 22f), (10f, 170f, 80f, 30f), (110f, 150f, 70f, 26f), (-150f, 60f, 50f, 18f), (160f, 40f, 55f, 20f) };
        for (int i = 0; i < hills.Length; i++)
        {
            var (x, z, r, h) = hills[i];
            // Centred at ground level, so only the upper half shows and h is the hill's height.
            mb.At(Scaled(new Vector3(r, h, r * 0.6f), x, 0, z), Color.Lerp(Grass, Color.FromHex(0x7fc0a0), i % 2 * 0.5f)).Sphere(1f, 6, 12);
        }
    }

    /// <summary>Guards in navy with silver visors stand round the barrier, facing the mat.</summary>
    static void Guards(Scene scene, float reach)
    {
        for (int side = 0; side < 4; side++)
        {
            var turn = Matrix4x4.CreateRotationY(side * MathF.PI / 2f);
            for (int i = 0; i < GuardsPerSide; i++)
            {
                // Centres the guards on their side: two stand at minus and plus half of reach.
                float along = (i - (GuardsPerSide - 1) / 2f) * reach;
                var guard = CharacterBuilder.Build(scene, $"Guard{side * GuardsPerSide + i + 1}", CharacterLook.Guard);
                guard.Transform.Position = Vector3.Transform(new Vector3(along, 0, reach), turn);
                // Halfway to the origin at the same height, so the guard turns inward without
                // tilting.
                guard.Transform.LookAt(guard.Transform.Position * 0.5f);
            }
        }
    }
}
