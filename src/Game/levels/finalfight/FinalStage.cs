/*
 * Builds the fixed scenery of the level as a handful of meshes, with positions worked out from
 * FinalLayout, so moving the gate or the arena moves the scenery too. Build runs once per scene
 * and passes each drawing method to MeshOf, then sets the sky, ambient light and fog. The drawing
 * methods share no changing state, so their order does not matter. The scenery gets no colliders
 * here; the gate's trigger is made in FinalFightLevel, which also uses TierHeight, TierRadius and
 * the stand angles to place the crowd.
 */
using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.FinalFight;

/// <summary>
/// The final fight's place at dusk: a tiled run-up lane between striped kerbs and lamps, the round arena with
/// its ropes and a gold centre, tiered stands behind it, and the evening park all round.
/// </summary>
static class FinalStage
{
    const float KerbHeight = 0.22f;
    const float LampGap = 12f;
    const float TileLength = 4f;
    const float StandStep = 1.1f;
    /// <summary>
    /// The crowd loop in FinalFightLevel counts its three tiers separately, so change the two
    /// together.
    /// </summary>
    const int StandTiers = 3;

    static readonly Color Grass = Color.FromHex(0x6a9f68);
    static readonly Color TileA = Color.FromHex(0xffc4d3);
    static readonly Color TileB = Color.FromHex(0xc0dcfb);
    static readonly Color Line = Color.FromHex(0xfffaf0);
    static readonly Color Chevron = Color.FromHex(0xffc83d);
    static readonly Color KerbRed = Color.FromHex(0xe5484d);
    static readonly Color Pole = Color.FromHex(0x3a3f58);
    static readonly Color Mat = Color.FromHex(0xc8343f);
    static readonly Color MatRing = Color.FromHex(0xf7f1e3);
    static readonly Color Gold = Color.FromHex(0xffc83d);
    static readonly Color Rope = Color.FromHex(0xfdf8ef);
    static readonly Color[] PostColours = { Color.FromHex(0x4aa8ff), Color.FromHex(0xe5484d) };
    static readonly Color[] StandColours = { Color.FromHex(0x9b6bdf), Color.FromHex(0x15b3a6), Color.FromHex(0xff9a2e) };
    static readonly Color[] Leaves = { Color.FromHex(0x3f8a5a), Color.FromHex(0x4f9a52), Color.FromHex(0x367a5e) };
    static readonly Color Trunk = Color.FromHex(0x6e4a36);

    /// <summary>The heights of the stand tiers, lowest first, for the crowd to stand on.</summary>
    public static float TierHeight(int tier) => 0.45f * (tier + 1);

    /// <summary>The radius of a stand tier's middle.</summary>
    public static float TierRadius(int tier) => FinalLayout.ArenaRadius + 2.2f + tier * StandStep;

    /// <summary>The angles, in degrees from +x, that the stands span behind the arena.</summary>
    public const float StandFrom = 15f, StandTo = 165f;

    public static void Build(Scene scene)
    {
        Render(scene.Create("Park"), MeshOf(Park), CharacterBuilder.Paint);
        Render(scene.Create("Lane"), MeshOf(Lane), CharacterBuilder.Paint);
        Render(scene.Create("Lamps"), MeshOf(mb => Lamps(mb, bulbs: false)), CharacterBuilder.Paint);
        var glow = new Material(Color.FromHex(0xfff1c4)) { Emission = 0.95f };
        // The lamps are walked a second time for the bulbs alone, because the glow belongs to the
        // material and so needs a separate mesh.
        Render(scene.Create("LampLights"), MeshOf(mb => Lamps(mb, bulbs: true)), glow);
        Render(scene.Create("Arena"), MeshOf(Arena), CharacterBuilder.Paint);
        Render(scene.Create("Stands"), MeshOf(Stands), CharacterBuilder.Paint);

        var look = scene.Look;
        look.Ambient = new Color(0.54f, 0.5f, 0.62f);
        look.SkyTop = Color.FromHex(0x2c2f74);
        look.SkyHorizon = Color.FromHex(0xffa987);
        look.FogColor = Color.FromHex(0xe8a39a);
        look.FogStart = 70f;
        look.FogEnd = 300f;
    }

    static void Lane(MeshBuilder mb)
    {
        float x0 = FinalLayout.LaneMidX, w = FinalLayout.LaneWidth;
        // Rounded up so the tiles reach the gate: 86 m of lane over 4 m tiles gives 21.5, so 22
        // tiles, ending at z = 76. That is 2 m past the gate and just over the mat's near edge at
        // 75.5.
        int tiles = (int)MathF.Ceiling(FinalLayout.LaneLength / TileLength);
        for (int i = 0; i < tiles; i++)
        {
            float z = FinalLayout.LaneBackZ + (i + 0.5f) * TileLength;
            mb.At(At(x0, -0.05f, z), i % 2 == 0 ? TileA : TileB).Box(new Vector3(w, 0.1f, TileLength));
            // Arrows go on the odd tiles, which are the TileB ones.
            if (i % 2 == 1) Arrow(mb, x0, z);
        }
        // A painted line each side and a dashed one down the middle.
        foreach (float s in new[] { -1f, 1f })
            mb.At(At(x0 + s * (w / 2 - 0.25f), 0.005f, FinalLayout.LaneBackZ + FinalLayout.LaneLength / 2), Line).Plane(0.18f, FinalLayout.LaneLength);
        // Dashes of 1.2 m every 3 m. The side lines, dashes and arrows lie at 5, 6 and 7 mm, so
        // where they cross no two surfaces share a height and flicker.
        for (float z = FinalLayout.LaneBackZ + 1f; z < FinalLayout.GateZ; z += 3f)
            mb.At(At(x0, 0.006f, z), Line).Plane(0.12f, 1.2f);
        // Kerbs in red and white blocks, like a track's.
        int blocks = (int)(FinalLayout.LaneLength / 1f);
        // Blocks are 1 m long, so i is also the distance in metres from the lane's back end. Each
        // is 0.32 m tall and centred at 0.06, which puts its top at KerbHeight and sinks its foot
        // 0.1 m into the ground.
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < blocks; i++)
                mb.At(At(x0 + s * (w / 2 + 0.2f), KerbHeight / 2 - 0.05f, FinalLayout.LaneBackZ + i + 0.5f), i % 2 == 0 ? KerbRed : Line)
                    .Box(new Vector3(0.4f, KerbHeight + 0.1f, 1f));
    }

    static void Arrow(MeshBuilder mb, float x, float z)
    {
        // Two strips turned 40 degrees opposite ways, one each side of the middle, make the
        // chevron.
        foreach (float s in new[] { -1f, 1f })
            mb.At(At(x + s * 0.45f, 0.007f, z, 0, -s * 40f, 0), Chevron).Plane(0.28f, 1.3f);
    }

    /// <summary>
    /// Draws either the poles and shades or only the bulbs; sharing one loop keeps each bulb under
    /// its shade. Lamps stand at z = 4, 16 and so on to 64, six a side.
    /// </summary>
    static void Lamps(MeshBuilder mb, bool bulbs)
    {
        float half = FinalLayout.LaneWidth / 2 + 1.3f;
        for (float z = FinalLayout.StartZ + 4f; z < FinalLayout.GateZ; z += LampGap)
            foreach (float s in new[] { -1f, 1f })
            {
                // s is the side of the lane, so subtracting a multiple of s below moves a part
                // inward, over the lane.
                float x = FinalLayout.LaneMidX + s * half;
                if (bulbs)
                {
                    mb.At(At(x - s * 0.55f, 4.05f, z), Color.White).Sphere(0.22f, 5, 8);
                    continue;
                }
                mb.At(At(x, 2.1f, z), Pole).Cylinder(0.09f, 0.07f, 4.2f, 8);
                mb.At(At(x, 0.08f, z), Pole).Cylinder(0.3f, 0.22f, 0.16f, 10);
                mb.At(At(x - s * 0.3f, 4.22f, z, 0, 0, 90), Pole).Cylinder(0.05f, 0.05f, 0.7f, 6);
                mb.At(At(x - s * 0.55f, 4.28f, z), Pole).Cylinder(0.3f, 0.12f, 0.16f, 10);
            }
    }

    static void Arena(MeshBuilder mb)
    {
        float cx = FinalLayout.LaneMidX, cz = FinalLayout.ArenaZ, r = FinalLayout.ArenaRadius;
        // The painted rings from the top down, then the mat under them: the depth test spares shading what is covered.
        mb.At(At(cx, 0.024f, cz), Mat).Disc(1.3f, 24);
        // Each disc is wider and 4 mm lower than the one before, so only its rim shows: here a
        // gold band from 1.3 to 1.6 m. The lowest, at 0.012, still clears the mat's top at 0.01.
        mb.At(At(cx, 0.02f, cz), Gold).Disc(1.6f, 24);
        mb.At(At(cx, 0.016f, cz), Mat.Scaled(0.92f)).Disc(r - 1f, 40);
        mb.At(At(cx, 0.012f, cz), MatRing).Disc(r - 0.6f, 40);
        mb.At(At(cx, -0.06f, cz), Mat).Cylinder(r, r, 0.14f, 40);
        // Posts round the ring, with a gap where the lane comes in.
        const int posts = 12;
        for (int i = 0; i < posts; i++)
        {
            // With 12 posts at 15, 45, 75 degrees and so on, the test drops numbers 8 and 9, at
            // 255 and 285 degrees, which face the lane.
            if (InGap(i, posts)) continue;
            var at = RingPoint(i, posts);
            mb.At(At(at.X, 0.75f, at.Z), PostColours[i % 2]).Cylinder(0.13f, 0.13f, 1.5f, 8);
            mb.At(At(at.X, 1.55f, at.Z), Gold).Sphere(0.17f, 4, 8);
            // Post 7 stands but gets no rope, as its neighbour is in the gap. Post 11 asks for
            // number 12, whose angle is a full turn past post 0, so the ring closes without a
            // modulo.
            if (InGap(i + 1, posts)) continue;
            var next = RingPoint(i + 1, posts);
            var mid = (at + next) / 2;
            // The cylinder is built upright: the 90 degree pitch lays it along z, and this yaw,
            // measured from +z, turns it toward the next post.
            float yaw = MathF.Atan2(next.X - at.X, next.Z - at.Z) * MathUtil.Rad2Deg;
            foreach (float y in new[] { 0.65f, 1.15f })
                mb.At(At(mid.X, y, mid.Z, 90, yaw, 0), Rope).Cylinder(0.035f, 0.035f, Vector3.Distance(at, next), 6);
        }
        // An arch of gold over the way in.
        float gateZ = FinalLayout.GateZ;
        foreach (float s in new[] { -1f, 1f })
            mb.At(At(cx + s * (FinalLayout.LaneWidth / 2 + 0.6f), 2.2f, gateZ), Gold).Box(new Vector3(0.5f, 4.4f, 0.5f));
        // As wide as the outer faces of the two uprights, and 0.1 m into their tops, so no gap
        // shows.
        mb.At(At(cx, 4.6f, gateZ), Gold).Box(new Vector3(FinalLayout.LaneWidth + 1.7f, 0.6f, 0.5f));
        mb.At(At(cx, 4.6f, gateZ - 0.26f), Mat).Box(new Vector3(FinalLayout.LaneWidth - 0.4f, 0.34f, 0.04f));
    }

    /// <summary>
    /// The half step leaves the middle of the entrance, at 270 degrees, between two posts instead
    /// of on one.
    /// </summary>
    static float PostAngle(int i, int posts) => (i + 0.5f) * 2f * MathF.PI / posts;

    static Vector3 RingPoint(int i, int posts)
    {
        float a = PostAngle(i, posts), r = FinalLayout.ArenaRadius + 0.1f;
        return new Vector3(FinalLayout.LaneMidX + MathF.Cos(a) * r, 0, FinalLayout.ArenaZ + MathF.Sin(a) * r);
    }

    // The posts that would stand across the way in from the lane.
    static bool InGap(int i, int posts) => MathF.Sin(PostAngle(i, posts)) < -0.8f;

    static void Stands(MeshBuilder mb)
    {
        float cx = FinalLayout.LaneMidX, cz = FinalLayout.ArenaZ;
        const int segments = 14;
        for (int tier = 0; tier < StandTiers; tier++)
        {
            float radius = TierRadius(tier), height = TierHeight(tier);
            for (int i = 0; i < segments; i++)
            {
                // Segment centres, hence the half: 150 degrees in 14 parts puts the first at about
                // 20.4 degrees.
                float a = (StandFrom + (StandTo - StandFrom) * (i + 0.5f) / segments) * MathUtil.Deg2Rad;
                float arc = (StandTo - StandFrom) / segments * MathUtil.Deg2Rad * radius;
                // Points the box's depth along the radius, so its width follows the curve. The
                // 0.05 m added to the arc length overlaps neighbours and hides the seams.
                float yaw = 90f - a * MathUtil.Rad2Deg;
                mb.At(At(cx + MathF.Cos(a) * radius, height / 2, cz + MathF.Sin(a) * radius, 0, yaw, 0), StandColours[(i + tier) % StandColours.Length])
                    .Box(new Vector3(arc + 0.05f, height, StandStep));
            }
        }
        // Flags on tall poles behind the top tier.
        for (int i = 0; i <= 6; i++)
        {
            // Both ends are included, so seven poles stand 25 degrees apart, from 15 to 165.
            float a = (StandFrom + (StandTo - StandFrom) * i / 6f) * MathUtil.Deg2Rad;
            float radius = TierRadius(StandTiers - 1) + 1f;
            float x = cx + MathF.Cos(a) * radius, z = cz + MathF.Sin(a) * radius;
            mb.At(At(x, 3.5f, z), Pole).Cylinder(0.07f, 0.06f, 7f, 6);
            // Shifted by half its width, so one edge meets the pole.
            mb.At(At(x + 0.55f, 6.5f, z), StandColours[i % StandColours.Length]).Box(new Vector3(1.1f, 0.7f, 0.04f));
        }
    }

    static void Park(MeshBuilder mb)
    {
        // Slightly below zero, so the grass stays under the tiles, whose tops are at 0.
        mb.At(At(0, -0.02f, 60f), Grass).Plane(420f, 420f);
        for (float z = FinalLayout.LaneBackZ; z < FinalLayout.ArenaZ + 30f; z += 8f)
            foreach (float s in new[] { -1f, 1f })
            {
                float n = FieldBuilder.Noise((int)z, (int)s + 3);
                var at = new Vector3(FinalLayout.LaneMidX + s * (FinalLayout.LaneWidth / 2 + 6f + n * 8f), 0, z + n * 3f);
                // Skips trees within 13.5 m of the arena's centre, which keeps trunks out of the
                // stands and flagpoles, the latter 12.9 m out.
                if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(FinalLayout.LaneMidX, FinalLayout.ArenaZ)) < FinalLayout.ArenaRadius + 6f) continue;
                Tree(mb, at, 0.9f + 0.6f * n, (int)z);
            }
        var hills = new[] { (-140f, 260f, 80f, 30f), (-20f, 300f, 110f, 40f), (110f, 270f, 90f, 32f), (190f, 200f, 60f, 22f), (-210f, 180f, 60f, 22f) };
        for (int i = 0; i < hills.Length; i++)
        {
            var (x, z, r, h) = hills[i];
            // Centred at ground height, so only the upper half of each squashed sphere shows as a
            // hill.
            mb.At(Scaled(new Vector3(r, h, r * 0.6f), x, 0, z), Color.Lerp(Grass, Color.FromHex(0x6f7fb0), 0.35f + i % 2 * 0.2f)).Sphere(1f, 6, 12);
        }
    }

    static void Tree(MeshBuilder mb, Vector3 at, float size, int seed)
    {
        // Everything scales with size: at 1 the trunk is 4 m, the lower crown spans 2.4 to 7.2 m
        // and hides the trunk's top, and the upper one ends at 8.1 m.
        float h = 4f * size;
        mb.At(At(at.X, h / 2, at.Z), Trunk).Cylinder(0.32f * size, 0.2f * size, h, 7);
        // The seed is the row's z, which starts at -12; without Abs, a row at -4 would give index
        // -1. Both trees of a row share a colour.
        var leaf = Leaves[Math.Abs(seed) % Leaves.Length];
        mb.At(Scaled(new Vector3(2f, 2.4f, 2f) * size, at.X, h + 0.8f * size, at.Z), leaf).Sphere(1f, 5, 8);
        mb.At(Scaled(new Vector3(1.3f, 1.5f, 1.3f) * size, at.X, h + 2.6f * size, at.Z), leaf.Scaled(1.08f)).Sphere(1f, 4, 7);
    }
}
