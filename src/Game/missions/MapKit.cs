using Trials.Game.Scenes.Builders;
using static Trials.Game.Missions.Props;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Missions;

/// <summary>
/// The island the missions are played on, about two kilometres across: grassland round everything, the orchards
/// in the west (the gate, the lane, the long field), the docks in the south-east, and the guards' compound in the
/// east. What stands here is only scenery; each mission's own ground is built over it.
/// </summary>
static class MapKit
{
    /// <summary>The height of the open ground; the missions' floors lie on it or above.</summary>
    public const float Land = 95.12f;

    public static readonly Vector3 Orchards = new(25f, 95.173f, 1800f);
    public static readonly Vector3 Docks = new(2015f, 95.173f, 380f);
    public static readonly Vector3 Compound = new(2035f, 95.29f, 915f);

    static readonly Color Grass = Color.FromHex(0x9ed47c);
    static readonly Color Water = Color.FromHex(0x3fa7d6);
    static readonly Color Quay = Color.FromHex(0xbfc3c9);
    static readonly Color Slab = Color.FromHex(0xcdc8bb);

    static readonly Lazy<Mesh> LandMesh = new(() => MeshOf(mb => mb.At(At(0, 0, 0), Grass).Plane(3400f, 3400f)));
    static readonly Lazy<Mesh> WestTrees = new(() => MeshOf(mb => Trees(mb, -1f)));
    static readonly Lazy<Mesh> EastTrees = new(() => MeshOf(mb => Trees(mb, 1f)));
    static readonly Lazy<Mesh> Hills = new(() => MeshOf(HillsAround));
    static readonly Lazy<Mesh> DockMesh = new(() => MeshOf(DocksAround));
    static readonly Lazy<Mesh> WaterMesh = new(() => MeshOf(mb =>
    {
        mb.At(At(202f, 0, 20f), Water).Plane(366f, 500f);
        mb.At(At(-5.5f, 0, 174f), Water).Plane(49f, 192f);
    }));
    static readonly Lazy<Mesh> CompoundMesh = new(() => MeshOf(CompoundAround));

    public static void Build(Scene scene)
    {
        Place(scene, "Land", new Vector3(1100f, Land, 1300f), LandMesh.Value);
        Place(scene, "OrchardTreesWest", Orchards, WestTrees.Value);
        Place(scene, "OrchardTreesEast", Orchards, EastTrees.Value);
        Place(scene, "Hills", Orchards, Hills.Value);
        Place(scene, "Docks", Docks, DockMesh.Value);
        var water = Place(scene, "Harbour", Docks + new Vector3(0f, -0.7f, 0f), WaterMesh.Value);
        water.GetComponent<MeshRenderer>()!.Material = new Material(Color.White) { Emission = 0.12f, Rim = 0.25f };
        Place(scene, "Compound", Compound, CompoundMesh.Value);
    }

    static GameObject Place(Scene scene, string name, Vector3 at, Mesh mesh)
    {
        var go = scene.Create(name);
        go.Transform.Position = at;
        Render(go, mesh, CharacterBuilder.Paint);
        return go;
    }

    /// <summary>Orchard rows either side of the missions' strip, clear of every mission's ground.</summary>
    static void Trees(MeshBuilder mb, float side)
    {
        int i = 0;
        for (float z = -500f; z < 560f; z += 13f)
            for (int row = 0; row < 3; row++, i++)
            {
                float x = side * (34f + row * 9f + FieldBuilder.Noise(i, 7) * 4f);
                Tree(mb, new Vector3(x, 0f, z + row * 4f), 0.9f + FieldBuilder.Noise(7, i) * 0.35f, i);
            }
    }

    static void HillsAround(MeshBuilder mb)
    {
        for (int i = 0; i < 16; i++)
        {
            float z = -520f + i * 72f, side = i % 2 == 0 ? -1f : 1f;
            float r = 45f + FieldBuilder.Noise(i, 3) * 30f, h = 16f + FieldBuilder.Noise(3, i) * 14f;
            mb.At(Scaled(new Vector3(r, h, r * 0.7f), side * (110f + FieldBuilder.Noise(i, 9) * 40f), -2f, z), Color.Lerp(Grass, Color.FromHex(0x7fc0a0), i % 3 * 0.35f)).Sphere(1f, 6, 12);
        }
    }

    /// <summary>The quay, the cranes over the water, stacks of containers and the sheds behind.</summary>
    static void DocksAround(MeshBuilder mb)
    {
        mb.At(At(-3f, -0.61f, -8.5f), Quay).Box(new Vector3(44f, 1.2f, 173f));
        for (float z = -95f; z <= 78f; z += 8f) Bollard(mb, new Vector3(18.6f, 0f, z));
        foreach (float z in new[] { -40f, 45f }) Crane(mb, new Vector3(14f, 0f, z));
        int n = 0;
        for (float z = -42f; z < 62f; z += 6.6f, n++)
            for (int tier = 0; tier < 1 + n % 3; tier++)
                Container(mb, new Vector3(9.5f + n % 2 * 3f, tier * 2.6f, z), 0f, Boxes[(n * 7 + tier * 3) % Boxes.Length]);
        for (int i = 0; i < 5; i++)
        {
            float z = -85f + i * 34f;
            var colour = Pastels[i % Pastels.Length];
            mb.At(At(-29f, 4f, z), colour).Box(new Vector3(22f, 8f, 28f));
            mb.At(Scaled(new Vector3(16f, 1f, 28.4f), -29f, 8f, z, 0, 0, 45f), colour.Scaled(0.8f)).Box(new Vector3(1f, 1f, 1f));
            mb.At(At(-17.95f, 2.2f, z), Ink.Scaled(1.5f)).Box(new Vector3(0.1f, 4.4f, 8f));
        }
    }

    /// <summary>A portal crane: four legs, a gantry across them and a boom reaching out over the water.</summary>
    static void Crane(MeshBuilder mb, Vector3 at)
    {
        const float height = 20f;
        var colour = Color.FromHex(0xff8a3d);
        foreach (var (x, z) in new[] { (-4f, -5f), (4f, -5f), (-4f, 5f), (4f, 5f) })
            mb.At(At(at.X + x, height / 2f, at.Z + z), colour).Box(new Vector3(0.8f, height, 0.8f));
        foreach (float z in new[] { -5f, 5f })
            mb.At(At(at.X, height, at.Z + z), colour).Box(new Vector3(9f, 1f, 0.9f));
        mb.At(At(at.X + 14f, height + 1.2f, at.Z), colour.Scaled(0.9f)).Box(new Vector3(38f, 1.2f, 1.6f));
        mb.At(At(at.X - 2f, height + 3f, at.Z), Paint).Box(new Vector3(3.5f, 2.8f, 3f));
        mb.At(At(at.X + 24f, height - 6f, at.Z), Ink).Box(new Vector3(0.06f, 12f, 0.06f));
        mb.At(At(at.X + 24f, height - 12f, at.Z), Hazard).Box(new Vector3(1.4f, 0.5f, 1.4f));
    }

    /// <summary>
    /// The compound: its slab, the wall round it with a watchtower at each corner, the tall block whose roof two
    /// missions are played on, the cell block, the stores and the road between the rows of yards.
    /// </summary>
    static void CompoundAround(MeshBuilder mb)
    {
        const float west = -67f, east = 73f, south = -67f, north = 75f;
        mb.At(At((west + east) / 2f, -0.17f, (south + north) / 2f), Slab).Box(new Vector3(east - west, 0.32f, north - south));
        mb.At(At(-15f, 0.005f, -1.5f), Ink.Scaled(2.2f)).Plane(110f, 13f);
        for (float x = -60f; x < 40f; x += 6f) mb.At(At(x, 0.01f, -1.5f), Paint).Plane(2.4f, 0.18f);

        var wall = Color.FromHex(0xd6c4ff);
        var corners = new[] { new Vector3(west, 0, south), new Vector3(east, 0, south), new Vector3(east, 0, north), new Vector3(west, 0, north) };
        for (int i = 0; i < 4; i++)
        {
            Wall(mb, corners[i], corners[(i + 1) % 4], 5f, 0.8f, wall, Paint);
            Watchtower(mb, corners[i]);
        }

        // The tall block; the missions on its roof bring their own roof.
        Building(mb, new Vector3(49f, 0, -8f), new Vector3(20f, 9.9f, 98f), Pastels[3]);
        Building(mb, new Vector3(-14f, 0, 64f), new Vector3(82f, 8f, 14f), Pastels[0]);
        Building(mb, new Vector3(-61.5f, 0, 15f), new Vector3(9f, 6f, 60f), Pastels[1]);
        Building(mb, new Vector3(-17f, 0, -58f), new Vector3(36f, 5f, 12f), Pastels[2]);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Tree(mb, new Vector3(3f + MathF.Cos(a) * 112f, 0f, 4f + MathF.Sin(a) * 104f), 1.1f, i);
        }
    }

    /// <summary>A building: a pastel box with rows of dark windows and a white band under the roof.</summary>
    static void Building(MeshBuilder mb, Vector3 centre, Vector3 size, Color colour)
    {
        mb.At(At(centre.X, size.Y / 2f, centre.Z), colour).Box(size);
        mb.At(At(centre.X, size.Y - 0.2f, centre.Z), Paint).Box(new Vector3(size.X + 0.1f, 0.4f, size.Z + 0.1f));
        for (float y = 2f; y < size.Y - 1f; y += 3.2f)
        {
            mb.At(At(centre.X, y, centre.Z), Ink.Scaled(1.5f)).Box(new Vector3(size.X + 0.04f, 1.1f, size.Z - 2f));
            mb.At(At(centre.X, y, centre.Z), Ink.Scaled(1.5f)).Box(new Vector3(size.X - 2f, 1.1f, size.Z + 0.04f));
        }
    }

    static void Watchtower(MeshBuilder mb, Vector3 at)
    {
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            mb.At(At(at.X + x, 4.5f, at.Z + z), DarkWood).Box(new Vector3(0.25f, 9f, 0.25f));
        mb.At(At(at.X, 9.2f, at.Z), Wood).Box(new Vector3(3.2f, 0.3f, 3.2f));
        mb.At(At(at.X, 9.9f, at.Z), Wood.Scaled(1.08f)).Box(new Vector3(3.2f, 1f, 3.2f));
        mb.At(At(at.X, 11.4f, at.Z), Color.FromHex(0xe5484d)).Cylinder(2.6f, 0.1f, 1.6f, 4);
    }
}
