using Trials.Game.DollRun;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.GlassRun;

/// <summary>
/// The glass run beside the field: a start deck, rows of two glass panels high over a deep pit, the elimination
/// body on the pit's floor and a finish line on the far deck.
/// </summary>
public sealed record GlassBridgeKit(GameObject StartPoint, Cam[] Panels, CamYandınTrigger Below, Finish Finish)
{
    /// <summary>
    /// Each row has a panel that holds three times in four, so a player who reads the cracks crosses four rows about
    /// one run in three ((3/4)^4), and one who guesses one run in sixteen.
    /// </summary>
    public const int Rows = 4;
    public static readonly Vector3 Origin = new(75, 14, 0);
    /// <summary>A panel's length along the bridge and the distance from one row's start to the next's; a beam fills the gap.</summary>
    public const float PanelLength = 2.2f, RowPitch = 3.0f;
    const float PanelWidth = 1.6f, PanelThickness = 0.08f, ColumnOffset = 0.95f, DeckLength = 6f;
    const float RailX = 2.2f, RailHeight = 1.0f;
    /// <summary>The share of a sideways lean of the stick that moves the player sideways on the bridge, so a short A or D is a step, not a dash.</summary>
    public const float SideShare = 0.4f;
    /// <summary>How far the pit's floor lies below the ground, and half its width across the bridge.</summary>
    const float PitDepth = 18f, PitHalfWidth = 20f, PitOverhang = 0.3f;
    // The pit runs on past the far deck as a gorge: looking down through the glass, the eye meets its walls and floor, not the grass beyond.
    const float GorgeRunOut = 150f;

    static float BridgeLength => Rows * RowPitch;
    static float PitStart => -PitOverhang;
    static float PitEnd => BridgeLength + GorgeRunOut;

    /// <summary>The ground the pit leaves open, for the field's grass to go round.</summary>
    public static GroundOpening Pit { get; } = new(Origin.X - PitHalfWidth, Origin.X + PitHalfWidth, Origin.Z + PitStart, Origin.Z + PitEnd);

    static readonly Material Glass = new(Color.FromHex(0xbfe8ff, 0.24f)) { Transparent = true, Rim = 0.9f };
    static readonly Color Steel = Color.FromHex(0x4a5568);
    static readonly Color[] ShardColours = { Color.FromHex(0xd8f3ff, 0.85f), Color.FromHex(0xffffff, 0.9f), Color.FromHex(0xa9dcf5, 0.8f) };
    // The tell: one that breaks has a duller sheen and a small star of cracks near a corner, drawn in a frosted white
    // of its own so it reads against the pit below, but small enough that it takes a look to find.
    const float WholeSheen = 1f, FlawedSheen = 0.45f, CrackWidth = 0.035f;
    static readonly Material Frost = new(Color.FromHex(0xf4fbff, 0.85f)) { Transparent = true };

    static readonly Mesh WholePane = Pane(flawed: false);
    static readonly Mesh FlawedPane = Pane(flawed: true);
    static readonly Mesh Cracks = CrackStar();

    static Mesh Pane(bool flawed) => MeshOf(mb =>
    {
        mb.At(Matrix4x4.Identity, Color.White).Box(new Vector3(PanelWidth, PanelThickness, PanelLength));
        // A streak of reflected sky across the top, the way light lies on a real pane.
        float top = PanelThickness / 2 + 0.002f;
        var sheen = Color.White.WithAlpha(flawed ? FlawedSheen : WholeSheen);
        mb.At(At(-0.2f, top, 0.1f, 0, 38, 0), sheen).Plane(0.22f, PanelLength * 0.9f);
        mb.At(At(0.18f, top, 0.25f, 0, 38, 0), sheen).Plane(0.08f, PanelLength * 0.7f);
    });

    // Cracks running out from a chip near one corner, with a ring of shorter ones round it.
    static Mesh CrackStar() => MeshOf(mb =>
    {
        float top = PanelThickness / 2 + 0.004f;
        var chip = new Vector3(0.42f, top, -0.62f);
        mb.At(At(chip.X, chip.Y, chip.Z, 0, 30, 0), Color.White).Plane(0.09f, 0.09f);
        foreach (var (angle, length) in new[] { (20f, 0.8f), (75f, 0.55f), (140f, 0.7f), (205f, 0.45f), (250f, 0.35f), (290f, 0.6f), (330f, 0.4f) })
        {
            float a = angle * MathUtil.Deg2Rad;
            var mid = chip + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (length / 2);
            mb.At(At(mid.X, mid.Y, mid.Z, 0, angle, 0), Color.White).Plane(CrackWidth, length);
            // A short branch off each, as glass splits.
            var fork = chip + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (length * 0.6f);
            float b = angle + 35f;
            var branch = fork + new Vector3(MathF.Sin(b * MathUtil.Deg2Rad), 0, MathF.Cos(b * MathUtil.Deg2Rad)) * 0.1f;
            mb.At(At(branch.X, branch.Y, branch.Z, 0, b, 0), Color.White).Plane(CrackWidth * 0.7f, 0.2f);
        }
    });

    static readonly Mesh Frame = MeshOf(mb =>
    {
        float length = BridgeLength + 2 * DeckLength, mid = BridgeLength / 2;
        float pillar = Origin.Y + PitDepth;
        foreach (float x in new[] { -2.1f, 2.1f })
        {
            mb.At(At(x, 0.12f, mid), Steel).Box(new Vector3(0.18f, 0.24f, length));
            // Posts run down to the pit's floor; beyond the pit they stand in the ground.
            for (float z = -DeckLength; z <= BridgeLength + DeckLength + 0.01f; z += 4f)
                mb.At(At(x, -pillar / 2, z), Steel).Box(new Vector3(0.3f, pillar, 0.3f));
        }
        for (int r = 0; r <= Rows; r++)
            mb.At(At(0, -0.05f, r * RowPitch), Steel).Box(new Vector3(4.2f, 0.1f, RowPitch - PanelLength));
        // A bright rim round each pane's opening: the glass reads as set in a frame, and an empty frame as a hole.
        var rim = Color.FromHex(0xe8eef5);
        for (int r = 0; r < Rows; r++)
            foreach (float x in new[] { -ColumnOffset, ColumnOffset })
            {
                float z = r * RowPitch + RowPitch / 2;
                foreach (float s in new[] { -1f, 1f })
                    mb.At(At(x + s * (PanelWidth / 2 + 0.02f), 0, z), rim).Box(new Vector3(0.04f, 0.1f, PanelLength));
            }
        // Rails along both sides, from deck to deck: the bridge is crossed over its glass, not stepped off.
        foreach (float x in new[] { -RailX, RailX })
        {
            mb.At(At(x, RailHeight, mid), Steel).Box(new Vector3(0.08f, 0.08f, length));
            for (float z = -DeckLength; z <= BridgeLength + DeckLength + 0.01f; z += 1.5f)
                mb.At(At(x, RailHeight / 2, z), Steel).Box(new Vector3(0.05f, RailHeight, 0.05f));
        }
        mb.At(At(0, -0.3f, -DeckLength / 2 - 0.2f), Color.FromHex(0xffb8cb)).Box(new Vector3(5, 0.6f, DeckLength));
        mb.At(At(0, -0.3f, BridgeLength + DeckLength / 2 + 0.2f), Color.FromHex(0xa9e8cf)).Box(new Vector3(5, 0.6f, DeckLength));
    });

    static readonly Mesh PitFloor = MeshOf(mb =>
    {
        float floor = -Origin.Y - PitDepth;
        mb.At(At(0, floor - 0.5f, (PitStart + PitEnd) / 2), Color.FromHex(0x1c2130)).Box(new Vector3(2 * PitHalfWidth, 1f, PitEnd - PitStart));
        // Boulders and the glitter of earlier falls on the floor, just enough to show how far down it is.
        foreach (var (x, z, r) in new[] { (-4.5f, 1.5f, 1.2f), (3.8f, 4f, 0.9f), (-2f, 9f, 1.5f), (5.2f, 10.5f, 1.1f), (0.8f, 6.5f, 0.7f),
                     (-12f, 20f, 2.5f), (9f, 32f, 2f), (-6f, 48f, 3f), (14f, 60f, 2.2f), (-15f, 75f, 2.8f), (4f, 95f, 3.2f) })
            mb.At(Scaled(new Vector3(r, r * 0.6f, r), x, floor, z), Color.FromHex(0x2b3040)).Sphere(1f, 4, 7);
        foreach (var (x, z) in new[] { (-1.2f, 2.5f), (1.5f, 5.5f), (-0.6f, 8f), (2.2f, 11f) })
            mb.At(At(x, floor + 0.01f, z, 0, x * 40, 0), Color.FromHex(0x6d8fa8)).Plane(0.5f, 0.3f);
    });

    static readonly Mesh PitWalls = Walls();

    /// <summary>Builds the bridge for the run's players, sharing its run control, failed screen, timer and finish screen.</summary>
    public static GlassBridgeKit Build(Scene scene, DollRunKit run)
    {
        var players = run.Players;
        var control = run.Control;
        var root = scene.Create("GlassBridge");
        root.Transform.Position = Origin;
        Render(scene.Create("BridgeFrame", root), Frame, CharacterBuilder.Paint);
        Render(scene.Create("PitWalls", root), PitWalls, CharacterBuilder.Paint);
        Render(scene.Create("PitFloor", root), PitFloor, CharacterBuilder.Paint);
        Deck(scene, root, "StartDeck", -DeckLength / 2 - 0.2f);
        Deck(scene, root, "EndDeck", BridgeLength + DeckLength / 2 + 0.2f);

        // Steel beams between the rows carry a player crossing from one column to the other.
        for (int r = 0; r <= Rows; r++)
        {
            var beam = scene.Create("Beam" + r, root);
            beam.Transform.LocalPosition = new Vector3(0, -0.05f, r * RowPitch);
            var steel = beam.AddComponent<BoxCollider>();
            steel.Size = new Vector3(2 * ColumnOffset + PanelWidth, 0.1f, RowPitch - PanelLength);
            // Slick, so a player falling past a beam's face slides off it instead of hanging there.
            steel.Friction = 0f;
        }

        foreach (float x in new[] { -RailX, RailX })
        {
            var rail = scene.Create(x < 0 ? "RailLeft" : "RailRight", root);
            rail.Transform.LocalPosition = new Vector3(x, RailHeight / 2, BridgeLength / 2);
            var guard = rail.AddComponent<BoxCollider>();
            guard.Size = new Vector3(0.1f, RailHeight, BridgeLength + 2 * DeckLength);
            guard.Friction = 0f;
        }

        var sounds = scene.Create("GlassSounds", root);
        var crash = SoundBank.AddSource(sounds, "glass_crash", 1f);
        var fall = SoundBank.AddSource(sounds, "fall", 0.9f);
        var shards = Shards(scene, root);
        var panels = new Cam[Rows * 2];
        for (int r = 0; r < Rows; r++)
            for (int side = 0; side < 2; side++)
            {
                var panel = scene.Create($"Glass{r + 1}{(side == 0 ? "L" : "R")}", root);
                panel.Transform.LocalPosition = new Vector3(side == 0 ? -ColumnOffset : ColumnOffset, 0, r * RowPitch + RowPitch / 2);
                var pane = Render(panel, WholePane, Glass);
                panel.AddComponent<BoxCollider>().Size = new Vector3(PanelWidth, PanelThickness, PanelLength);
                // A thin skin over the glass: a foot walking on from the deck registers as a touch too.
                var skin = panel.AddComponent<BoxCollider>();
                skin.IsTrigger = true;
                skin.Size = new Vector3(PanelWidth, 0.12f, PanelLength);
                skin.Center = new Vector3(0, 0.1f, 0);
                var cam = panel.AddComponent<Cam>();
                cam.ses = crash;
                cam.falling = fall;
                var look = panel.AddComponent<GlassLook>();
                look.Panel = cam;
                look.Pane = pane;
                look.Whole = WholePane;
                look.Flawed = FlawedPane;
                var cracks = scene.Create("Cracks", panel);
                Render(cracks, Cracks, Frost);
                cracks.SetActive(false);
                look.Cracks = cracks;
                look.Shards = shards;
                panels[r * 2 + side] = cam;
            }

        var start = scene.Create("GlassStart", root);
        start.Transform.LocalPosition = new Vector3(0, 0.05f, -DeckLength / 2);

        var pit = scene.Create("GlassPit", root);
        pit.Transform.LocalPosition = new Vector3(0, -Origin.Y - PitDepth - 0.5f, (PitStart + PitEnd) / 2);
        pit.AddComponent<BoxCollider>().Size = new Vector3(2 * PitHalfWidth, 1, PitEnd - PitStart);
        var below = pit.AddComponent<CamYandınTrigger>();
        below.anim2 = Controllers.Shot;
        below.failed = run.Hud.Failed;
        below.image1 = control.Background;
        below.image2 = control.Handle;
        (below.karakter1, below.karakter2, below.karakter3, below.karakter4) = (players[0].Root, players[1].Root, players[2].Root, players[3].Root);
        (below.kCollider, below.kCollider2, below.kCollider3, below.kCollider4) = (players[0].Upright, players[1].Upright, players[2].Upright, players[3].Upright);
        (below.boxCollider, below.boxCollider2, below.boxCollider3, below.boxCollider4) = (players[0].Lying, players[1].Lying, players[2].Lying, players[3].Lying);

        if (run.Camera.GetComponent<RunView>() is { } view) view.DeckHeight = Origin.Y;

        var finishLayout = new FieldLayout(Width: 5f, FinishZ: 0f);
        var finish = FinishLineKit.Build(scene, finishLayout, players, run.Player, control, run.TopBar.TimerObject, run.FinishScreen);
        var end = Origin + new Vector3(0, 0, BridgeLength + 1.5f);
        finish.Transform.Position = end;
        finish.konfetiKonum!.Transform.Position = end + new Vector3(0, 6f, 1f);
        return new GlassBridgeKit(start, panels, below, finish);
    }

    static ParticleEmitter Shards(Scene scene, GameObject root)
    {
        var burst = scene.Create("GlassShards", root).AddComponent<ParticleEmitter>();
        burst.Capacity = 400;
        burst.Lifetime = 3f;
        burst.Speed = 2.2f;
        burst.Spread = 1f;
        burst.Drag = 0.15f;
        burst.Size = 0.18f;
        burst.Area = new Vector3(PanelWidth, PanelThickness, PanelLength);
        burst.Shape = ParticleShape.Flake;
        burst.Palette = ShardColours;
        return burst;
    }

    static void Deck(Scene scene, GameObject root, string name, float z)
    {
        var deck = scene.Create(name, root);
        deck.Transform.LocalPosition = new Vector3(0, -0.3f, z);
        deck.AddComponent<BoxCollider>().Size = new Vector3(5, 0.6f, DeckLength);
    }

    /// <summary>The pit's four walls, lit earth at the lip fading to near black at the floor, so the drop reads as deep.</summary>
    static Mesh Walls()
    {
        const int bands = 6;
        float lip = -Origin.Y, floor = lip - PitDepth;
        float z0 = PitStart, z1 = PitEnd, w = PitHalfWidth;
        var top = Color.FromHex(0x9c8a74);
        var bottom = Color.FromHex(0x0e111a);
        var sides = new (Vector3 From, Vector3 To, Vector3 Inward)[]
        {
            (new(-w, 0, z0), new(-w, 0, z1), Vector3.UnitX),
            (new(w, 0, z1), new(w, 0, z0), -Vector3.UnitX),
            (new(w, 0, z0), new(-w, 0, z0), Vector3.UnitZ),
            (new(-w, 0, z1), new(w, 0, z1), -Vector3.UnitZ),
        };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Color>();
        var indices = new List<ushort>();
        foreach (var (from, to, inward) in sides)
        {
            int first = vertices.Count;
            for (int b = 0; b <= bands; b++)
            {
                float k = b / (float)bands;
                // Light falls off faster than the depth: most of the wall is in shadow.
                var c = Color.Lerp(top, bottom, MathF.Sqrt(k));
                float y = MathUtil.Lerp(lip, floor, k);
                foreach (var end in new[] { from, to })
                {
                    vertices.Add(end with { Y = y });
                    normals.Add(inward);
                    colours.Add(c);
                }
            }
            for (int b = 0; b < bands; b++)
            {
                int a = first + b * 2;
                foreach (int i in new[] { a, a + 1, a + 3, a, a + 3, a + 2 }) indices.Add((ushort)i);
            }
        }
        return new Mesh(vertices.ToArray(), normals.ToArray(), indices.ToArray(), colours.ToArray());
    }
}
