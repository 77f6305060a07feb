using Trials.Game.Frontend.CharacterShop;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Ui;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// The bridge over the pit: a steel frame holding the rows of two glass panels between a start deck and a finish
/// deck, pastel walls and a dark floor far below, the finish pad, and the camera's poses.
/// </summary>
sealed record BridgeKit(Level_4_Glass[] Panels, GameObject Finish, Transform PlayPose, Transform FinishPose, Transform PreviewPose, GameObject ConfettiSpot)
{
    public const float PanelWidth = 1.5f, PanelLength = 1.6f, Thickness = 0.06f, RowPitch = 2.5f, ColumnX = 1.05f;
    /// <summary>The top of the pit's floor; the decks and the glass are at 0.</summary>
    public const float PitFloorY = -18f;
    public const int GlassLayer = 8, FinishLayer = 9;
    const float DeckLength = 7f, DeckWidth = 5.2f, Gap = 0.7f, WallX = 10f, WallTop = 5f;

    public static readonly Material PlainGlass = new(Color.FromHex(0xbfeaff, 0.34f)) { Transparent = true, Rim = 0.9f };
    public static readonly Material OfferedGlass = new(Color.FromHex(0xffd95a, 0.62f)) { Transparent = true, Rim = 1f, Emission = 0.5f };
    public static readonly Material RevealedGlass = new(Color.FromHex(0x4dff8f, 0.66f)) { Transparent = true, Rim = 1f, Emission = 0.65f };
    static readonly Material Glow = new(Color.FromHex(0xffc83d)) { Emission = 0.7f };

    static readonly Color Steel = Color.FromHex(0x4a5568), SteelLight = Color.FromHex(0x7b8799);
    static readonly Color StartPink = Color.FromHex(0xffb8cb), FinishMint = Color.FromHex(0xa9e8cf);
    static readonly Color[] WallPastels = { Color.FromHex(0xffc9d9), Color.FromHex(0xbfe3f0), Color.FromHex(0xffe8a0), Color.FromHex(0xd6c4ff) };

    static float StartDeckEnd => RowZ(0) - PanelLength / 2 - Gap;
    static float EndDeckStart => RowZ(Level_4_Controller.Rows - 1) + PanelLength / 2 + Gap;
    static float EndDeckEnd => EndDeckStart + DeckLength;
    static float StartDeckStart => StartDeckEnd - DeckLength;
    /// <summary>Where the character lands at the finish.</summary>
    public static float FinishZ => EndDeckStart + 2.2f;
    static float BridgeMid => (StartDeckStart + EndDeckEnd) / 2;
    static float SiteLength => EndDeckEnd - StartDeckStart + 16f;

    /// <summary>The middle of a row along the bridge; the character starts at 0, one pitch before the first row.</summary>
    public static float RowZ(int row) => RowPitch * (row + 1);

    static readonly Mesh Pane = MeshOf(mb => mb.At(At(0, Level_4_Glass.LandingOffset.Y - Thickness / 2, 0), Color.White).Box(new Vector3(PanelWidth, Thickness, PanelLength)));

    static readonly Mesh Frame = MeshOf(mb =>
    {
        float length = EndDeckStart - StartDeckEnd + 0.4f, mid = (StartDeckEnd + EndDeckStart) / 2;
        // Rails under both long edges of each column of glass, beams across at each end of a row.
        foreach (float x in new[] { -ColumnX - PanelWidth / 2, -ColumnX + PanelWidth / 2, ColumnX - PanelWidth / 2, ColumnX + PanelWidth / 2 })
            mb.At(At(x, -Thickness - 0.07f, mid), Steel).Box(new Vector3(0.1f, 0.14f, length));
        for (int r = 0; r < Level_4_Controller.Rows; r++)
            foreach (float side in new[] { -1f, 1f })
                mb.At(At(0, -Thickness - 0.07f, RowZ(r) + side * (PanelLength / 2 + 0.05f)), Steel).Box(new Vector3(2 * ColumnX + PanelWidth + 0.1f, 0.14f, 0.1f));
        foreach (float x in new[] { -2.05f, 2.05f })
        {
            mb.At(At(x, -0.25f, mid), SteelLight).Box(new Vector3(0.26f, 0.5f, length));
            for (float z = StartDeckEnd + 2.2f; z < EndDeckStart - 1f; z += 5f)
                mb.At(At(x, (PitFloorY - 0.5f) / 2, z), Steel).Box(new Vector3(0.34f, -PitFloorY - 0.5f, 0.34f));
        }
        Deck(mb, StartDeckStart, StartPink);
        Deck(mb, EndDeckStart, FinishMint);
        Arch(mb, FinishZ + 2f);
        Pit(mb);
    });

    static void Deck(MeshBuilder mb, float from, Color color)
    {
        float mid = from + DeckLength / 2;
        mb.At(At(0, -0.4f, mid), color).Box(new Vector3(DeckWidth, 0.8f, DeckLength));
        mb.At(At(0, 0.005f, mid), Color.Lerp(color, Color.White, 0.45f)).Box(new Vector3(DeckWidth - 0.6f, 0.01f, DeckLength - 0.6f));
        // A steel tower carries the deck down to the floor, dark so that the drop reads as deep.
        mb.At(At(0, (PitFloorY - 0.8f) / 2, mid), Steel.Scaled(0.8f)).Box(new Vector3(DeckWidth - 0.8f, -PitFloorY - 0.8f, DeckLength - 0.8f));
        mb.At(At(0, -0.85f, mid), color.Scaled(0.8f)).Box(new Vector3(DeckWidth + 0.1f, 0.1f, DeckLength + 0.1f));
    }

    // A chequered banner on two posts over the finish.
    static void Arch(MeshBuilder mb, float z)
    {
        foreach (float x in new[] { -2.3f, 2.3f })
            mb.At(At(x, 1.7f, z), Color.White).Box(new Vector3(0.22f, 3.4f, 0.22f));
        const int squares = 12;
        for (int i = 0; i < squares; i++)
            for (int row = 0; row < 2; row++)
                mb.At(At(-2.3f + (i + 0.5f) * 4.6f / squares, 3.2f + row * 0.38f, z), (i + row) % 2 == 0 ? Palette.Ink : Color.White)
                    .Box(new Vector3(4.6f / squares, 0.38f, 0.12f));
    }

    static void Pit(MeshBuilder mb)
    {
        mb.At(At(0, PitFloorY - 0.5f, BridgeMid), Color.FromHex(0x2d3142)).Box(new Vector3(2 * WallX, 1f, SiteLength));
        for (float x = -WallX + 2.5f; x < WallX; x += 2.5f)
            mb.At(At(x, PitFloorY + 0.01f, BridgeMid), Color.FromHex(0x3b4058)).Box(new Vector3(0.08f, 0.02f, SiteLength));
        float height = WallTop - PitFloorY;
        int segments = (int)(SiteLength / 5f);
        for (int i = 0; i < segments; i++)
        {
            float z = BridgeMid - SiteLength / 2 + (i + 0.5f) * SiteLength / segments;
            var color = WallPastels[i % WallPastels.Length];
            foreach (float x in new[] { -WallX, WallX })
            {
                mb.At(At(x, PitFloorY + height / 2, z), color).Box(new Vector3(0.8f, height, SiteLength / segments));
                mb.At(At(x, WallTop + 0.15f, z), Color.White).Box(new Vector3(1.1f, 0.3f, SiteLength / segments));
            }
        }
        // The far wall with the way out at deck height, and the wall behind the start.
        float farZ = BridgeMid + SiteLength / 2;
        mb.At(At(0, PitFloorY + height / 2, farZ), Color.FromHex(0x8fd3c8)).Box(new Vector3(2 * WallX, height, 0.8f));
        mb.At(At(0, 1.4f, farZ - 0.45f), Color.FromHex(0x2a3350)).Box(new Vector3(2.4f, 2.8f, 0.1f));
        mb.At(At(0, 2.95f, farZ - 0.45f), Color.White).Box(new Vector3(2.8f, 0.3f, 0.12f));
        mb.At(At(0, PitFloorY + height / 2, BridgeMid - SiteLength / 2), Color.FromHex(0xf3a9bf)).Box(new Vector3(2 * WallX, height, 0.8f));
    }

    static readonly Mesh FinishPad = MeshOf(mb =>
    {
        mb.At(At(0, 0.02f, 0), Color.White).Cylinder(1.2f, 1.2f, 0.04f, 32);
        mb.At(At(0, 0.045f, 0), Color.FromHex(0xfff3c4)).Cylinder(0.9f, 0.9f, 0.02f, 32);
    });

    static readonly Mesh Arrow = MeshOf(mb =>
    {
        mb.At(At(0, 0.5f, 0), Color.White).Box(new Vector3(0.22f, 0.6f, 0.22f));
        mb.At(At(0, 0.2f, 0, 180, 0, 0), Color.White).Cylinder(0.4f, 0f, 0.4f, 4);
    });

    /// <summary>Builds the bridge; every panel copies <paramref name="shattered"/> and <paramref name="landing"/> when the scene starts.</summary>
    public static BridgeKit Build(Scene scene, GameObject shattered, GameObject landing)
    {
        Render(scene.Create("BridgeFrame"), Frame, CharacterBuilder.Paint);
        Solid(scene, "StartDeck", new Vector3(0, -0.4f, StartDeckStart + DeckLength / 2), new Vector3(DeckWidth, 0.8f, DeckLength));
        Solid(scene, "EndDeck", new Vector3(0, -0.4f, EndDeckStart + DeckLength / 2), new Vector3(DeckWidth, 0.8f, DeckLength));
        // Thick, so a shard pressed into it by the falling character is pushed back out on top.
        Solid(scene, "PitFloor", new Vector3(0, PitFloorY - 2f, BridgeMid), new Vector3(2 * WallX, 4f, SiteLength));

        var panels = new Level_4_Glass[Level_4_Controller.Rows * 2];
        for (int r = 0; r < Level_4_Controller.Rows; r++)
            for (int side = 0; side < 2; side++)
            {
                var panel = scene.Create($"Glass{r + 1}{(side == 0 ? "L" : "R")}");
                panel.Layer = GlassLayer;
                // The panel's origin stands above its glass, where the landing marker's offset expects it.
                panel.Transform.Position = new Vector3(side == 0 ? -ColumnX : ColumnX, -Level_4_Glass.LandingOffset.Y, RowZ(r));
                Render(panel, Pane, PlainGlass);
                var box = panel.AddComponent<BoxCollider>();
                box.Size = new Vector3(PanelWidth, Thickness, PanelLength);
                box.Center = new Vector3(0, Level_4_Glass.LandingOffset.Y - Thickness / 2, 0);
                var glass = panel.AddComponent<Level_4_Glass>();
                glass.pref_glass = shattered;
                glass.pref_pos_jump = landing;
                panels[r * 2 + side] = glass;
            }

        var finish = scene.Create("FinishMarker");
        finish.Layer = FinishLayer;
        finish.Transform.Position = new Vector3(0, 0, FinishZ);
        Render(finish, FinishPad, Glow);
        var pad = finish.AddComponent<BoxCollider>();
        pad.Size = new Vector3(3.4f, 0.4f, 3f);
        pad.Center = new Vector3(0, 0.2f, 0);
        // The first child is where the character lands.
        scene.Create("FinishLanding", finish);
        var arrow = scene.Create("FinishArrow", finish);
        arrow.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        Render(arrow, Arrow, Glow);
        arrow.AddComponent<Turntable>().DegreesPerSecond = 120f;
        finish.SetActive(false);

        var spot = scene.Create("ConfettiSpot");
        spot.Transform.Position = new Vector3(0, 0, FinishZ);

        return new BridgeKit(panels, finish,
            Pose(scene, "CamPlay", new Vector3(0, 5.6f, -5.4f), new Vector3(0, 0, 4f)),
            Pose(scene, "CamFinish", new Vector3(4.2f, 4.2f, FinishZ - 7.8f), new Vector3(0, 0.6f, FinishZ - 1.6f)),
            Pose(scene, "CamPreview", new Vector3(0, 25f, -7f), new Vector3(0, 0, RowZ(Level_4_Controller.Rows / 2))),
            spot);
    }

    static void Solid(Scene scene, string name, Vector3 at, Vector3 size)
    {
        var go = scene.Create(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    static Transform Pose(Scene scene, string name, Vector3 at, Vector3 lookAt)
    {
        var pose = scene.Create(name).Transform;
        pose.Position = at;
        pose.LookAt(lookAt);
        return pose;
    }
}
