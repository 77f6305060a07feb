using Trials.Game.DollRun;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.GlassRun;

/// <summary>
/// The glass run beside the field: a start deck, rows of two glass panels high over a drop, the elimination
/// body at the bottom and a finish line on the far deck.
/// </summary>
public sealed record GlassBridgeKit(GameObject StartPoint, Cam[] Panels, CamYandınTrigger Below, Finish Finish)
{
    public const int Rows = 10;
    public static readonly Vector3 Origin = new(75, 14, 0);
    /// <summary>A panel's length along the bridge and the distance from one row's start to the next's; a beam fills the gap.</summary>
    public const float PanelLength = 2.2f, RowPitch = 3.0f;
    const float PanelWidth = 1.6f, ColumnOffset = 0.95f, DeckLength = 6f;

    static readonly Material Glass = new(Color.FromHex(0xbfeaff, 0.32f)) { Transparent = true, Rim = 0.9f };
    static readonly Mesh Pane = MeshBuilder.MakeBox(new Vector3(PanelWidth, 0.08f, PanelLength));
    static float BridgeLength => Rows * RowPitch;

    static readonly Mesh Frame = MeshOf(mb =>
    {
        var steel = Color.FromHex(0x4a5568);
        float length = BridgeLength + 2 * DeckLength, mid = BridgeLength / 2;
        foreach (float x in new[] { -2.1f, 2.1f })
        {
            mb.At(At(x, 0.12f, mid), steel).Box(new Vector3(0.18f, 0.24f, length));
            for (float z = -DeckLength; z <= BridgeLength + DeckLength + 0.01f; z += 5f)
                mb.At(At(x, -Origin.Y / 2, z), steel).Box(new Vector3(0.3f, Origin.Y, 0.3f));
        }
        for (int r = 0; r <= Rows; r++)
            mb.At(At(0, -0.05f, r * RowPitch), steel).Box(new Vector3(4.2f, 0.1f, RowPitch - PanelLength));
        mb.At(At(0, -0.3f, -DeckLength / 2 - 0.2f), Color.FromHex(0xffb8cb)).Box(new Vector3(5, 0.6f, DeckLength));
        mb.At(At(0, -0.3f, BridgeLength + DeckLength / 2 + 0.2f), Color.FromHex(0xa9e8cf)).Box(new Vector3(5, 0.6f, DeckLength));
        mb.At(At(0, -Origin.Y - 0.44f, mid), Color.FromHex(0x2d3142)).Box(new Vector3(30, 1, length + 20));
    });

    /// <summary>Builds the bridge for the run's players, sharing its run control, failed screen, timer and finish screen.</summary>
    public static GlassBridgeKit Build(Scene scene, DollRunKit run)
    {
        var players = run.Players;
        var control = run.Control;
        var root = scene.Create("GlassBridge");
        root.Transform.Position = Origin;
        Render(scene.Create("BridgeFrame", root), Frame, CharacterBuilder.Paint);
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

        var sounds = scene.Create("GlassSounds", root);
        var crash = SoundBank.AddSource(sounds, "glass_crash", 1f);
        var fall = SoundBank.AddSource(sounds, "fall", 0.9f);
        var panels = new Cam[Rows * 2];
        for (int r = 0; r < Rows; r++)
            for (int side = 0; side < 2; side++)
            {
                var panel = scene.Create($"Glass{r + 1}{(side == 0 ? "L" : "R")}", root);
                panel.Transform.LocalPosition = new Vector3(side == 0 ? -ColumnOffset : ColumnOffset, 0, r * RowPitch + RowPitch / 2);
                Render(panel, Pane, Glass);
                panel.AddComponent<BoxCollider>().Size = new Vector3(PanelWidth, 0.08f, PanelLength);
                // A thin skin over the glass: a foot walking on from the deck registers as a touch too.
                var skin = panel.AddComponent<BoxCollider>();
                skin.IsTrigger = true;
                skin.Size = new Vector3(PanelWidth, 0.12f, PanelLength);
                skin.Center = new Vector3(0, 0.1f, 0);
                var cam = panel.AddComponent<Cam>();
                cam.ses = crash;
                cam.falling = fall;
                panels[r * 2 + side] = cam;
            }

        var start = scene.Create("GlassStart", root);
        start.Transform.LocalPosition = new Vector3(0, 0.05f, -DeckLength / 2);

        var pit = scene.Create("GlassPit", root);
        pit.Transform.LocalPosition = new Vector3(0, -Origin.Y - 0.5f, BridgeLength / 2);
        pit.AddComponent<BoxCollider>().Size = new Vector3(30, 1, BridgeLength + 2 * DeckLength + 20);
        var below = pit.AddComponent<CamYandınTrigger>();
        below.anim2 = Controllers.Shot;
        below.failed = run.Hud.Failed;
        below.image1 = control.Background;
        below.image2 = control.Handle;
        (below.karakter1, below.karakter2, below.karakter3, below.karakter4) = (players[0].Root, players[1].Root, players[2].Root, players[3].Root);
        (below.kCollider, below.kCollider2, below.kCollider3, below.kCollider4) = (players[0].Upright, players[1].Upright, players[2].Upright, players[3].Upright);
        (below.boxCollider, below.boxCollider2, below.boxCollider3, below.boxCollider4) = (players[0].Lying, players[1].Lying, players[2].Lying, players[3].Lying);

        var finishLayout = new FieldLayout(Width: 5f, FinishZ: 0f);
        var finish = FinishLineKit.Build(scene, finishLayout, players, run.Player, control, run.TopBar.TimerObject, run.FinishScreen);
        var end = Origin + new Vector3(0, 0, BridgeLength + 1.5f);
        finish.Transform.Position = end;
        finish.konfetiKonum!.Transform.Position = end + new Vector3(0, 6f, 1f);
        return new GlassBridgeKit(start, panels, below, finish);
    }

    static void Deck(Scene scene, GameObject root, string name, float z)
    {
        var deck = scene.Create(name, root);
        deck.Transform.LocalPosition = new Vector3(0, -0.3f, z);
        deck.AddComponent<BoxCollider>().Size = new Vector3(5, 0.6f, DeckLength);
    }
}
