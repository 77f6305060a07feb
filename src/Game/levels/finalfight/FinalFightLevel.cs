using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.FinalFight;

/// <summary>The seventh numbered level: run up the lane eating for power, then fight the masked boss in the arena.</summary>
public static class FinalFightLevel
{
    public const string Name = "Level7";
    /// <summary>What the lose card names: the boss emptied the player's bar first.</summary>
    public const string Beaten = "BEATEN BY THE BOSS";

    /// <summary>Forward running speed, metres per second: the lane takes about ten seconds.</summary>
    public const float RunSpeed = 7.5f;
    /// <summary>The steering rate: a drag across half the screen moves the runner about five metres.</summary>
    public const float SteerRate = 5f;
    /// <summary>The arrow keys slide like a thumb dragging this many canvas units a second: about five metres a second across.</summary>
    public const float KeyDrag = 500f;
    const float CameraFollow = 4f;
    /// <summary>
    /// Both camera vectors are offsets from the runner's start and serve just to place the camera
    /// in Build: 6.8 m behind and 4.2 m up, aimed at a point 6 m down the lane.
    /// </summary>
    static readonly Vector3 CameraOffset = new(0f, 4.2f, -6.8f);
    static readonly Vector3 CameraAim = new(0f, 0.9f, 6f);
    /// <summary>
    /// The fight view and focus are offsets from the boss, not world positions. With BossZ at 84
    /// they land at z 78.6 and z 83.4, so moving the boss carries the fight shot along.
    /// </summary>
    static readonly Vector3 FightView = new(5.6f, 3.1f, -5.4f);
    static readonly Vector3 FightFocus = new(0f, 1.2f, -0.6f);

    // Before the entry, which reads it as it is made.
    static readonly Wiring[] Wires =
    [
        Wiring.Of<UiManager>(u => u.wineffet),
        Wiring.Of<endplayerctr>(p => p.powerbar, p => p.boss, p => p.campos, p => p.look, p => p.fightpanel, p => p.animator),
        Wiring.Of<enemfight>(b => b.animator),
        Wiring.Of<endcamfollow>(),
        Wiring.Of<instantfood>(),
        Wiring.Of<TurnToward>(t => t.Target),
        Wiring.Of<FightCues>(c => c.powerbar, c => c.powerPill, c => c.fightpanel, c => c.player, c => c.boss,
            c => c.sparkle, c => c.playerHit, c => c.bossHit, c => c.playerFlash, c => c.bossFlash),
    ];

    /// <summary>The level as the scene list holds it: its builder, its sounds, its autopilot and what it must wire.</summary>
    public static readonly SceneEntry Entry = LevelFrame.Entry(Name, Build, Wires) with
    {
        Sounds = FinalSounds.Recipes,
        ManagedSounds = FinalSounds.Managed,
        Autopilot = static () => new FinalFightPilot(),
    };

    public static void Build(Scene scene)
    {
        FinalStage.Build(scene);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(38, -35, 0);
        sun.Color = new Color(1f, 0.86f, 0.72f);

        // The first touch starts the run, so the start card needs no operation of its own.
        var frame = LevelFrame.Build(scene, "FINAL FIGHT", "Tap to run, drag to eat, then kick!", _ => null);
        var ui = frame.Ui;
        frame.LoseCard.Cause = Beaten;

        var startAt = new Vector3(FinalLayout.LaneMidX, 0f, FinalLayout.StartZ);
        var player = FinalCast.Player(scene, startAt, out var confetti);
        ui.wineffet = confetti;
        player.speed = SteerRate;
        player.speedForward = RunSpeed;
        player.keyDrag = KeyDrag;

        var bossAt = new Vector3(FinalLayout.LaneMidX, 0f, FinalLayout.BossZ);
        var boss = FinalCast.Boss(scene, bossAt);
        boss.GameObject.AddComponent<TurnToward>().Target = player.Transform;
        player.boss = boss.Transform;
        // The markers are plain transforms that the player holds, so the fight shot can be moved
        // without touching the player's code.
        player.campos = Marker(scene, "FightView", bossAt + FightView);
        player.look = Marker(scene, "FightFocus", bossAt + FightFocus);

        var gate = scene.Create("ArenaGate");
        gate.Tag = "win";
        gate.Transform.Position = new Vector3(FinalLayout.LaneMidX, 0f, FinalLayout.GateZ);
        var volume = gate.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // The box is 3 m tall with its centre raised 1.5 m, so it stands on the ground, and it
        // reaches 1 m past the lane on each side so that a runner at the very edge still meets it.
        volume.Size = new Vector3(FinalLayout.LaneWidth + 2f, 3f, 1f);
        volume.Center = new Vector3(0f, 1.5f, 0f);

        // Twenty items from z 9 to z 66 leave 8 m clear before the gate at 74. At 7.5 m/s the
        // runner passes one every 0.4 seconds, which bounds how far across the lane the next may
        // lie.
        for (int i = 0; i < FinalLayout.FoodCount; i++)
            FinalFood.Item(scene, i, FinalLayout.FirstFoodZ + i * FinalLayout.FoodGap);

        // The HUD binds its kick button to the player's method, so the player must exist by now;
        // the player in turn gets the bar and the panel back.
        var hud = FinalHud.Build(scene, player);
        player.powerbar = hud.PowerBar;
        player.fightpanel = hud.FightPanel;

        Onlookers(scene);
        Cues(scene, player, boss, hud);

        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = startAt + CameraOffset;
        camera.Transform.LookAt(startAt + CameraAim);
        camera.GameObject.AddComponent<endcamfollow>().speed = CameraFollow;
    }

    static Transform Marker(Scene scene, string name, Vector3 at)
    {
        var go = scene.Create(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>Guards along the lane and at the gate; contestants cheering on the stands.</summary>
    static void Onlookers(Scene scene)
    {
        float side = FinalLayout.LaneWidth / 2f + 2.4f;
        for (int i = 0; i < 4; i++)
        {
            // Even guards stand on the left and odd ones on the right, at z 14, 28, 42 and 56,
            // each turned to look across the lane.
            float s = i % 2 == 0 ? -1f : 1f;
            FinalCast.Guard(scene, i, new Vector3(FinalLayout.LaneMidX + s * side, 0f, 14f + i * 14f), s > 0 ? -90f : 90f);
        }
        foreach (float s in new[] { -1f, 1f })
            FinalCast.Guard(scene, s > 0 ? 5 : 4, new Vector3(FinalLayout.LaneMidX + s * (FinalLayout.LaneWidth / 2f + 1.6f), 0f, FinalLayout.GateZ - 0.8f), 180f);

        // The three tiers here must match the stands that FinalStage draws, or fans would float or
        // tiers stay empty.
        const int perTier = 5;
        for (int tier = 0; tier < 3; tier++)
            for (int i = 0; i < perTier; i++)
            {
                // Spreads five fans over the stands' 150 degrees. The odd tier is shifted by 0.35
                // of a place, about 10 degrees, so its fans show between those in front; dividing
                // by 5.35 keeps the shifted row inside the span, with its last fan at about 151 of
                // 165 degrees.
                float a = (FinalStage.StandFrom + (FinalStage.StandTo - FinalStage.StandFrom) * (i + 0.5f + (tier % 2) * 0.35f) / (perTier + 0.35f)) * MathUtil.Deg2Rad;
                float r = FinalStage.TierRadius(tier);
                var at = new Vector3(FinalLayout.LaneMidX + MathF.Cos(a) * r, FinalStage.TierHeight(tier), FinalLayout.ArenaZ + MathF.Sin(a) * r);
                // Both terms are negated to point from the fan back to the arena's centre: at 90
                // degrees, straight behind the arena, this gives a half turn, facing the lane.
                float yaw = MathF.Atan2(-MathF.Cos(a), -MathF.Sin(a)) * MathUtil.Rad2Deg;
                // The product is taken before the remainder, so the numbers step by 23 from 101 to
                // 423 and no two fans share one.
                FinalCast.Fan(scene, 101 + (tier * perTier + i) * 23 % 356, at, yaw);
            }
    }

    static void Cues(Scene scene, endplayerctr player, enemfight boss, FinalHud.Parts hud)
    {
        var cues = scene.Create("FightCues").AddComponent<FightCues>();
        cues.powerbar = hud.PowerBar;
        cues.powerPill = hud.PowerPill;
        cues.fightpanel = hud.FightPanel;
        cues.player = player;
        cues.boss = boss;
        Color[] food = [Palette.Gold, Color.White, Palette.Pink];
        Color[] hit = [Color.White, Palette.Gold, Color.FromHex(0xffe3a3)];
        cues.sparkle = FinalCast.Sparks(scene, "EatSparkle", player.GameObject, 1.1f, food);
        cues.playerHit = FinalCast.Sparks(scene, "PlayerHit", player.GameObject, 1.2f, hit);
        cues.bossHit = FinalCast.Sparks(scene, "BossHit", boss.GameObject, 1.1f, hit);
        cues.playerFlash = Flash(player.GameObject);
        cues.bossFlash = Flash(boss.GameObject);
    }

    /// <summary>
    /// Adds a white outline that starts disabled, so neither fighter is outlined until the flash is
    /// switched on.
    /// </summary>
    static Outline Flash(GameObject on)
    {
        var flash = on.AddComponent<Outline>();
        flash.Color = Color.White;
        flash.Width = 0.03f;
        flash.Enabled = false;
        return flash;
    }
}
