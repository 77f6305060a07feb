using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Kits;

namespace Trials.Game.Levels.DollRun;

/// <summary>The first numbered level: run to the goal while the doll sings, freeze while she watches.</summary>
public static class Level1DollRun
{
    public const string Name = "Level1";

    /// <summary>The level as the scene list holds it: its builder, its sounds and its autopilot; <paramref name="crowd"/> contestants when given.</summary>
    public static SceneEntry Entry(int? crowd = null) => LevelFrame.Entry(Name, s => Build(s, crowd ?? Contestants), Wires) with
    {
        Sounds = Level1Sounds.Recipes,
        ManagedSounds = Level1Sounds.Managed,
        Autopilot = static () => new Level1Pilot(),
    };

    static readonly Wiring[] Wires =
    [
        Wiring.Of<UiManager>(u => u.wineffet, u => u.bloodeefect),
        Wiring.Of<PlayerController>(p => p.thisRigidbody, p => p.joystick, p => p.animator, p => p.outline, p => p.box),
        Wiring.Of<aiplayer>(a => a.animator, a => a.outline, a => a.box),
        Wiring.Of<enemCtr>(),
        Wiring.Of<Level1Eyes>(e => e.Doll, e => e.Eyes),
        Wiring.Of<Level1SongSign>(s => s.doll, s => s.plate, s => s.figure, s => s.word, s => s.lastStretch),
        Wiring.Of<camfollow>(),
        Wiring.Of<Level1LoseCause>(c => c.Player, c => c.Ui, c => c.Card),
    ];

    static readonly FieldLayout Layout = new(Width: 30f, StartZ: -47f, FinishZ: 47f, DollZ: 55f, Length: 64f);
    const int Contestants = 30;
    const float LaneGap = 0.85f;
    // A bigger crowd stands in further rows of the same lanes, one lane's worth of seats deep each.
    const int LanesPerRow = Contestants;
    const float RowGap = 3f;
    const float FirstSong = 5f;
    // About 7 m/s once the body's drag has taken its share: twice the crowd's pace, yet the goal takes most of every song.
    const float MoveSpeed = 406f;

    public static void Build(Scene scene) => Build(scene, Contestants);

    static void Build(Scene scene, int contestants)
    {
        FieldBuilder.Build(scene, Layout);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);

        var goal = scene.Create("Goal");
        goal.Tag = "win";
        goal.Transform.Position = new Vector3(0, 0, Layout.FinishZ + 0.3f);
        var wall = goal.AddComponent<BoxCollider>();
        wall.Size = new Vector3(Layout.Width, 3f, 0.6f);
        wall.Center = new Vector3(0, 1.5f, 0);

        // The doll first: she decides the watch before anyone reads it in the same frame.
        var dollRoot = DollBuilder.Build(scene, "Doll", out var face);
        dollRoot.Transform.Position = new Vector3(0, 0, Layout.DollZ);
        var doll = dollRoot.AddComponent<enemCtr>();
        doll.mytimer = FirstSong;
        var eyes = dollRoot.AddComponent<Level1Eyes>();
        eyes.Doll = doll;
        eyes.Eyes = face.Eyes;

        var frame = LevelFrame.Build(scene, "DOLL RUN", "Run on GO. Let go before the count reaches STOP.", ui => ui.btnstart);
        var ui = frame.Ui;
        var joystick = Level1Joystick.Build(ui.gameplaypanel!);
        Level1SongSign.Build(ui.red!.Transform.Parent!.GameObject, doll);

        var startAt = new Vector3(0, 0, Layout.StartZ - 2f);
        var player = Level1Cast.Player(scene, startAt, CharacterLook.Shop(0), joystick);
        player.moveSpeed = MoveSpeed;
        player.maxX = Layout.Width / 2 - 1f;
        player.maxZ = Layout.Length - 8f;
        ui.wineffet = Particles.WinConfetti(scene, player.GameObject);
        ui.bloodeefect = Particles.BloodTemplate(scene);
        var cause = player.GameObject.AddComponent<Level1LoseCause>();
        (cause.Player, cause.Ui, cause.Card) = (player, ui, frame.LoseCard);

        for (int i = 0; i < contestants; i++)
        {
            // Lanes either side of the player's, so nobody runs into the one ahead.
            int lane = i % LanesPerRow;
            int side = lane % 2 == 0 ? -1 : 1;
            float x = side * (1.2f + lane / 2 * LaneGap);
            float z = startAt.Z - 1.5f + (lane * 7 % 5) * 0.6f - i / LanesPerRow * RowGap;
            Level1Cast.Contestant(scene, 100 + (i * 37 + 11) % 356, new Vector3(x, 0, z), female: i % 3 == 1);
        }

        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        // High and close behind, so the player stands well above the joystick with the doll in sight.
        camera.Transform.Position = startAt + new Vector3(0, 4f, -7.5f);
        camera.Transform.LookAt(startAt + new Vector3(0, 0.8f, 6f));
        camera.GameObject.AddComponent<camfollow>().speed = 4f;
    }
}
