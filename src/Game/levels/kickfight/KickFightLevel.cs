using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Ui;
using Trials.Platform.Navigation;
using Trials.Platform.Timing;

namespace Trials.Game.Levels.KickFight;

/// <summary>The kick fight: everyone against everyone on a padded mat; still standing when the timer ends wins.</summary>
public static class KickFightLevel
{
    public const string Name = "Level6";
    /// <summary>What the lose card names: the player's bar ran empty.</summary>
    public const string KnockedOut = "KNOCKED OUT";

    // Before the entry, which reads it as it is made.
    static readonly Wiring[] Wires =
    [
        Wiring.Of<UiManager>(u => u.wineffet, u => u.bloodeefect),
        Wiring.Of<lvl2playerctr>(p => p.thisRigidbody, p => p.joystick, p => p.animator),
        Wiring.Of<lvl2playerAi>(a => a.animator),
        Wiring.Of<NavSurface>(),
        Wiring.Of<HeadBar>(h => h.Canvas, h => h.Track, h => h.Bar, h => h.Thud, h => h.Bell),
        Wiring.Of<FightCamera>(c => c.Target),
        Wiring.Of<RivalsLeft>(r => r.Count, r => r.Player, r => r.LastStanding, r => r.WinLine),
        Wiring.Of<StartWhistle>(),
    ];

    /// <summary>The level as the scene list holds it: its builder, its sounds, its autopilot and what it must wire.</summary>
    public static readonly SceneEntry Entry = LevelFrame.Entry(Name, Build, Wires) with
    {
        Sounds = KickSounds.Recipes,
        Autopilot = static () => new KickPilot(),
    };

    /// <summary>The mat's side, metres.</summary>
    public const float ArenaSize = 16f;
    /// <summary>The player's running speed, metres per second.</summary>
    public const float RunSpeed = 4.2f;
    /// <summary>The computer fighters' walking speed, metres per second: the player can outrun them.</summary>
    public const float RivalSpeed = 2.7f;
    // Drag stops the player where it stands once pushed; the move speed is raised to make up for it while running.
    const float PlayerDrag = 6f;
    const float StickDiameter = 330f;
    const float KickSize = 260f;

    /// <summary>
    /// The computer fighters, each with a name, a number and a spot of its own. The two nearest go for the player
    /// from the first whistle; the others start in pairs and a three, nearer each other than anyone else.
    /// </summary>
    public static readonly (string Name, int Number, float X, float Z)[] Rivals =
    {
        ("Bruno", 17, -1.3f, -0.5f), ("Kiki", 43, 1.3f, -0.5f),
        ("Mateo", 88, 5f, 1.9f), ("Suri", 109, 3.2f, 4.1f), ("Olek", 131, 0f, 5f),
        ("Nia", 205, -3.2f, 4.1f), ("Taro", 277, -5f, 1.9f),
    };

    public static void Build(Scene scene)
    {
        ArenaKit.Build(scene, ArenaSize);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(52, -35, 0);

        var startAt = new Vector3(0, 0, -1.5f);
        var player = Stage(scene, startAt, Rivals);
        var ui = scene.FindFirst<UiManager>()!;
        ui.wineffet = Particles.WinConfetti(scene, player.GameObject);
        ui.bloodeefect = Particles.BloodTemplate(scene);
        scene.Create("Whistle").AddComponent<StartWhistle>();

        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = startAt + new Vector3(0, 8.5f, -8.5f);
        camera.Transform.LookAt(startAt + new Vector3(0, 0.4f, 2.2f));
        var follow = camera.GameObject.AddComponent<FightCamera>();
        follow.Target = player.Transform;
        // Sideways and toward the far side the view stops short of the edge; toward the camera it follows further,
        // so that the player stays in sight above the controls.
        float half = ArenaSize / 2f;
        follow.Least = new Vector2(3f - half, 1f - half);
        follow.Most = new Vector2(half - 3f, half - 4f);
    }

    /// <summary>
    /// The fight without its scenery: the level frame with its start button, the mat the fighters walk on, the
    /// joystick and the kick button, the player and the given rivals, each facing the player.
    /// </summary>
    public static lvl2playerctr Stage(Scene scene, Vector3 playerAt, IEnumerable<(string Name, int Number, float X, float Z)> rivals)
    {
        var frame = LevelFrame.Build(scene, "KICK FIGHT", "Kick them down. Be standing at the end.", ui => ui.btnstart2, songBar: false);
        var ui = frame.Ui;
        frame.LoseCard.Cause = KnockedOut;
        scene.Create("Mat").AddComponent<NavSurface>().Size = new Vector2(ArenaSize, ArenaSize);

        var panel = ui.gameplaypanel!;
        var player = Fighter(scene, playerAt, CharacterLook.Shop(0), Stick(panel));
        float edge = ArenaSize / 2f - FighterKit.BodyRadius;
        player.maxX = edge;
        player.maxZ = edge;
        KickButton(panel, player);
        StandingPill(panel, player);

        foreach (var (name, number, x, z) in rivals)
        {
            var rival = FighterKit.Rival(scene, name, CharacterLook.Contestant(number), new Vector3(x, 0, z), RivalSpeed);
            rival.Transform.LookAt(playerAt);
        }
        return player;
    }

    /// <summary>A pill at the top right with the number of rivals still standing, across from the chances.</summary>
    static void StandingPill(GameObject panel, lvl2playerctr player)
    {
        var pill = UiBuilder.Panel(panel, "Standing", UiBuilder.TopRight, new Vector2(-36, 60), new Vector2(230, 110), Palette.Panel);
        pill.CornerRadius = 55;
        var count = UiBuilder.Label(pill.GameObject, "StandingCount", "", 68, Palette.Ink, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(90, 100));
        count.Outline = false;
        var caption = UiBuilder.Label(pill.GameObject, "StandingLabel", "LEFT", 34, Palette.Ink.WithAlpha(0.7f), new Vector2(1, 0.5f), new Vector2(-26, 2), new Vector2(110, 60));
        caption.Outline = false;
        var left = pill.GameObject.AddComponent<RivalsLeft>();
        left.Count = count;
        left.Player = player;

        // Alone in the arena the clock still decides: say that this wait is the win coming.
        var banner = UiBuilder.Panel(panel, RivalsLeft.LastStandingName, UiBuilder.Top, new Vector2(0, 210), new Vector2(820, 190), Palette.Primary);
        banner.CornerRadius = 44;
        UiBuilder.Icon(banner.GameObject, "LastStandingStar", ImageShape.IconStar, Palette.Gold, new Vector2(0, 0.5f), new Vector2(40, 0), 110).Shadow = true;
        UiBuilder.Label(banner.GameObject, "LastStandingTitle", "LAST ONE STANDING!", 62, Color.White, UiBuilder.Top, new Vector2(60, 24), new Vector2(640, 76)).Outline = false;
        var line = UiBuilder.Label(banner.GameObject, "LastStandingLine", "", 40, Color.White, UiBuilder.Bottom, new Vector2(60, -28), new Vector2(640, 56));
        line.Outline = false;
        line.Bold = false;
        banner.GameObject.AddComponent<Pulse>().Amount = 0.02f;
        banner.GameObject.SetActive(false);
        left.LastStanding = banner.GameObject;
        left.WinLine = line;
    }

    /// <summary>The player as the fight moves it: at <see cref="RunSpeed"/> on the stick, held by drag once pushed.</summary>
    public static lvl2playerctr Fighter(Scene scene, Vector3 at, CharacterLook look, Joystick joystick)
    {
        const float step = GameTime.DefaultFixedStep;
        return FighterKit.Player(scene, at, look, joystick, RunSpeed * (1f + PlayerDrag * step) / step, PlayerDrag);
    }

    /// <summary>The fighter's joystick at the bottom left of the panel.</summary>
    public static Joystick Stick(GameObject panel)
    {
        var joystick = UiBuilder.Joystick<Joystick>(panel, "Joystick", "StickRing", "StickKnob", StickDiameter, 290);
        joystick.Position = new Vector2(-230, -290);
        // The corners of a wide window, off the arena.
        return UiBuilder.Wide(joystick, UiBuilder.BottomLeft, new Vector2(80, -190));
    }

    /// <summary>A big round kick button at the bottom right, with its key written under the word.</summary>
    public static void KickButton(GameObject panel, lvl2playerctr player)
    {
        var button = UiBuilder.Button(panel, "KickButton", "", ButtonStyle.Danger, UiBuilder.Bottom, new Vector2(270, -320), new Vector2(KickSize, KickSize), player.kicking, Key.Space);
        UiBuilder.Wide(button, UiBuilder.BottomRight, new Vector2(-80, -190));
        var face = button.GetComponent<UIImage>()!;
        face.Shape = ImageShape.Circle;
        UiBuilder.Label(face.GameObject, "KickLabel", "KICK", 76, Color.White, UiBuilder.Centre, new Vector2(0, -18), new Vector2(KickSize, 90)).Outline = false;
        var key = UiBuilder.NamingKeys(UiBuilder.Label(face.GameObject, "KickKey", "", 32, Color.White.WithAlpha(0.85f), UiBuilder.Centre, new Vector2(0, 50), new Vector2(KickSize, 44)), "{Space}", upper: true);
        key.Outline = false;
    }
}
