/*
 * Builds the missions scene in two stages. Build makes what all missions share (camera, map, sun,
 * mission table, interface, player, sounds, walkable surface) and then one switched-off level
 * object for each row of the mission table. Level gives such an object a MissionArea holding its
 * measures and the shared objects, and hangs a callback on it. When the table switches the object
 * on, that callback runs Ground, which adds the floor, lamps, exit and guards. Anything that needs
 * guards or an exit therefore has to wait until a mission is chosen.
 */
using Trials.Game.DollRun;
using Trials.Game.Frontend;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using Trials.Game.State;
using Trials.Platform.Navigation;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Missions;

/// <summary>
/// "Missions": the island of the twenty missions, each one's ground waiting, switched off, until the mission table
/// picks it. The player, the guards' walkable ground and the camera are the scene's own and go wherever that is.
/// </summary>
public static class MissionsScene
{
    /// <summary>
    /// RecordLevels also uses this as the missions' record key and compares it with the scene's
    /// name, so the two have to stay equal.
    /// </summary>
    public const string Name = "Missions";

    /// <summary>The kick's own limits on where the player may stand, set wide: each mission's ground keeps the player on it.</summary>
    const float Unbounded = 5000f;

    /// <summary>
    /// The wires here cover what stands once Build returns. Guards do not exist by then, so their
    /// wires are in GroundWires. MissionArea's Exit is not listed, because a plan may have none.
    /// </summary>
    public static readonly SceneEntry Entry = new(Name, Build)
    {
        Sounds = MissionSounds.Recipes,
        Autopilot = static () => new MissionPilot(),
        Wires =
        [
            Wiring.Of<LevelsOyun>(t => t.player, t => t.levelBelirt, t => t.coin, t => t.killedEnemy, t => t.loading,
                t => t.Level1, t => t.Level2, t => t.Level3, t => t.Level4, t => t.Level5, t => t.Level6, t => t.Level7,
                t => t.Level8, t => t.Level9, t => t.Level10, t => t.Level11, t => t.Level12, t => t.Level13, t => t.Level14,
                t => t.Level15, t => t.Level16, t => t.Level17, t => t.Level18, t => t.Level19, t => t.Level20),
            Wiring.Of<MissionPlay>(p => p.table, p => p.player, p => p.view, p => p.startpanel, p => p.hud, p => p.pausepanel,
                p => p.winpanel, p => p.losepanel, p => p.title, p => p.orders, p => p.goal, p => p.goalIcon, p => p.wineffect, p => p.bloodeffect,
                p => p.music, p => p.fanfare, p => p.lost, p => p.coins, p => p.briefTip, p => p.loseTip),
            Wiring.Of<MissionArea>(a => a.Player, a => a.Ground, a => a.Mood, a => a.Sun, a => a.Lamps),
            Wiring.Of<lvl2playerctr>(p => p.thisRigidbody, p => p.joystick, p => p.animator),
            Wiring.Of<HeadBar>(h => h.Canvas, h => h.Track, h => h.Bar, h => h.Thud, h => h.Bell),
            Wiring.Of<MissionCamera>(c => c.Target),
        ],
    };

    /// <summary>What a mission's ground must wire once the mission table has switched it on and it is built.</summary>
    public static readonly Wiring[] GroundWires =
    [
        Wiring.Of<GuardPost>(g => g.fighter, g => g.agent, g => g.animator, g => g.player, g => g.Cone, g => g.Mark, g => g.Shout),
            Wiring.Of<GuardStance>(g => g.Post, g => g.Bar, g => g.Player, g => g.Guarding, g => g.Opening, g => g.Block),
        Wiring.Of<lvl2playerAi>(a => a.animator),
        Wiring.Of<HeadBar>(h => h.Canvas, h => h.Track, h => h.Bar, h => h.Thud, h => h.Bell),
    ];

    /// <summary>
    /// The steps depend on one another: the interface needs the table and MissionPlay, the player
    /// needs the interface's stick, and the levels need the player, walkable surface, sun and
    /// materials.
    /// </summary>
    public static void Build(Scene scene)
    {
        // First in the scene, so that every look-up of the main camera finds it at once.
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        // Its target is set at the end of Build, as the player does not exist yet.
        var view = camera.GameObject.AddComponent<MissionCamera>();
        MapKit.Build(scene);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();

        var table = scene.Create("LevelsOyun").AddComponent<LevelsOyun>();
        var play = scene.Create("MissionPlay").AddComponent<MissionPlay>();
        play.table = table;
        var stick = MissionUi.Build(scene, play, table);

        var look = CharacterLook.Shop(PlayerKit.InPlay(scene.Engine.Prefs.GetInt(SaveKeys.KarakterSelect)));
        var player = KickFightLevel.Fighter(scene, MissionPlans.SceneStart, look, stick);
        player.maxX = player.maxZ = Unbounded;
        // This cannot be part of MissionUi.Build: the button needs the player, and the player
        // needs the stick which that call returns.
        MissionUi.Kick(play, player);
        table.player = player.Transform;
        play.player = player;
        // The confetti is a single object that MissionPlay switches on at a win, while the blood
        // is a template that it copies onto the player at a loss.
        play.wineffect = Particles.WinConfetti(scene, player.GameObject);
        play.bloodeffect = Particles.BloodTemplate(scene);

        var sounds = scene.Create("MissionSounds");
        play.music = SoundBank.AddSource(sounds, MissionSounds.Music, 0.55f, loop: true, music: true);
        play.fanfare = SoundBank.AddSource(sounds, "win", 0.9f);
        play.lost = SoundBank.AddSource(sounds, "lose", 0.9f);
        play.coins = SoundBank.AddSource(sounds, "coin", 0.8f);

        var walkable = scene.Create("Walkable").AddComponent<NavSurface>();
        // One lamp material and one cone material go to every level, so a change to the lamp
        // material shows on whichever ground is under way.
        var lamps = new Material(Color.White);
        var cone = GuardKit.ConeMaterial();
        // Missions count from 1, so the last number equals the table's length.
        for (int mission = 1; mission <= LevelsOyun.Table.Length; mission++)
            SetLevel(table, mission, Level(scene, mission, player, walkable, sun, lamps, cone));

        view.Target = player.Transform;
        // The player stands at SceneStart, so adding the view's offset starts the camera at its
        // usual distance from its target.
        camera.Transform.Position = MissionPlans.SceneStart + view.Offset;
        play.view = view;
    }

    /// <summary>
    /// One mission's level object, switched off. Its ground (floor and surroundings, guards, the exit if it has
    /// one) is built when the mission table switches it on, so that only the mission under way is in the scene.
    /// </summary>
    static GameObject Level(Scene scene, int mission, lvl2playerctr player, NavSurface walkable, DirectionalLight sun, Material lamps, Material cone)
    {
        var (plan, row) = MissionPlans.Of(mission);
        var level = scene.Create("Level" + mission);
        // Switched off before the callback is hung on it, so the ground waits for the table to
        // switch the level on.
        level.SetActive(false);
        var start = MissionPlans.Start(mission);
        // The plan is flat: its Y runs along the world's Z. With a start of (100, 0, 50) and a
        // centre of (0, 12), the level stands at (100, 0, 62). MissionPlay frames its camera on
        // this point and takes the particles' floor from its height.
        level.Transform.Position = start + new Vector3(plan.Centre.X, 0f, plan.Centre.Y);

        var area = level.AddComponent<MissionArea>();
        area.Kills = row.Kills;
        area.Centre = level.Transform.Position;
        area.Size = new Vector2(plan.Width, plan.Depth);
        area.Player = player;
        area.Ground = walkable;
        area.Mood = plan.Mood;
        area.Sun = sun;
        area.Lamps = lamps;
        var shown = level.AddComponent<WhenShown>();
        shown.Shown = () =>
        {
            // Once: the level object is switched on once per load.
            shown.Shown = null;
            Ground(scene, plan, start, area, cone);
        };
        return level;
    }

    /// <summary>
    /// Needs the area's Player and Lamps, which Level has set. Places in the plan are measured from
    /// the mission's start, not from the level object, which stands at the centre.
    /// </summary>
    static void Ground(Scene scene, MissionPlan plan, Vector3 start, MissionArea area, Material cone)
    {
        var level = area.GameObject;
        var shapes = GroundsKit.For(plan);
        Render(scene.Create("Floor", level), shapes.Body, CharacterBuilder.Paint);
        // The lights are a mesh apart from the body, so recolouring their material leaves the
        // floor and surroundings as they are.
        Render(scene.Create("Lamps", level), shapes.Lights, area.Lamps!);
        // A null Exit is what makes MissionPlay show a kill count instead of a distance. It picks
        // the orders and the icon once, on finding the area, so the exit must be there by then.
        if (plan.Exit is { } exit) area.Exit = ExitKit.Build(scene, level, start + new Vector3(exit.X, 0f, exit.Y));
        foreach (var guard in plan.Guards) area.Guards.Add(GuardKit.Build(scene, level, start, guard, area.Player!, cone));
        // A second pass, because buddies point at each other and all guards must exist first. The
        // indices match since guards were added in plan order to a list filled once. With groups
        // A, A and B, the first two become each other's buddies and the third gets none.
        for (int i = 0; i < plan.Guards.Length; i++)
            for (int k = 0; k < plan.Guards.Length; k++)
                if (i != k && plan.Guards[i].Group == plan.Guards[k].Group) area.Guards[i].Buddies.Add(area.Guards[k]);
    }

    /// <summary>
    /// Numbers outside 1 to 20 match no case and the level is stored nowhere, so a longer mission
    /// table needs a new field, a case here and an entry in the wires.
    /// </summary>
    static void SetLevel(LevelsOyun table, int mission, GameObject level)
    {
        switch (mission)
        {
            case 1: table.Level1 = level; break;
            case 2: table.Level2 = level; break;
            case 3: table.Level3 = level; break;
            case 4: table.Level4 = level; break;
            case 5: table.Level5 = level; break;
            case 6: table.Level6 = level; break;
            case 7: table.Level7 = level; break;
            case 8: table.Level8 = level; break;
            case 9: table.Level9 = level; break;
            case 10: table.Level10 = level; break;
            case 11: table.Level11 = level; break;
            case 12: table.Level12 = level; break;
            case 13: table.Level13 = level; break;
            case 14: table.Level14 = level; break;
            case 15: table.Level15 = level; break;
            case 16: table.Level16 = level; break;
            case 17: table.Level17 = level; break;
            case 18: table.Level18 = level; break;
            case 19: table.Level19 = level; break;
            case 20: table.Level20 = level; break;
        }
    }
}
