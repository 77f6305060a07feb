using Trials.Game.DollRun;
using Trials.Game.Frontend;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;
using Trials.Platform.Ads;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The tug of war: two teams on two towers, one rope over the gap between them, and a power gauge that decides
/// which way it slides. Built for either world from the same set, cast and gauge; only the panels' buttons differ.
/// </summary>
public static class TugOfWarLevel
{
    public const string NumberedName = "Level3", MainName = "level3";

    public static readonly TugLayout Layout = new(GapHalf: 5f, TowerLength: 16f, TowerHalfWidth: 3.5f, Drop: 14f,
        FrontFromEdge: 1.6f, Spacing: 0.75f, RankHalfWidth: 0.32f, RopeHeight: 1.15f);
    // The opponents are one more, so a win comes at the end of the rope's travel and a loss when the team is down to six.
    public const int PlayersTeam = 10, EnemiesTeam = 11;
    /// <summary>The player's own character pulls fifth from the front, behind the four the gap can take.</summary>
    public const int PlayerRank = 4;
    public const float RopeBackSpeed = 0.3f, RopeForwardSpeed = 0.25f, RopeTravel = 4.3f;
    // Light enough for the throw's impulses to carry every loser clear of its tower and into the gap.
    public const float ContestantMass = 5.1f;
    public static readonly GaugeTuning Gauge = new(ArrowBack: 110f, ArrowPush: 2400f, WindowHalf: 65f,
        Stops: new[] { 250f, 380f, 150f, 330f, 120f, 430f, 200f, 300f }, HoldSeconds: 2.4f, MarkerSpeed: 90f, MarkerStart: 250f);

    const string Title = "TUG OF WAR", Hint = "Tap steadily to keep the arrow in the green window: too many taps push it past.";
    /// <summary>What the lose card names in either world: the rope dragged the team over the edge.</summary>
    public const string Lost = "PULLED INTO THE GAP";
    // The gauge sits clear of the numbered levels' bottom banner.
    static readonly float GaugeLift = AdSize.AnchoredAdaptive(InterfaceSystem.ReferenceWidth, ScreenOrientation.Portrait).Height + 30f;
    // The main world shows no banner there: the gauge sits low, clear of the teams.
    const float MainGaugeLift = 60f;

    static readonly Wiring[] Wires =
    [
        Wiring.Of<Level_3_Conroller>(c => c.knife, c => c.panel_arrow, c => c.panel_win, c => c.panel_lose, c => c.rope, c => c.confetti),
        Wiring.Of<Level_3_Arrow>(a => a.pos_min_arrow, a => a.filled_bg, a => a.target, a => a.clrs, a => a.list_target_positions, a => a.red_bg, a => a.white_bg),
        Wiring.Of<Level_3_Start>(s => s.panel_arrow, s => s.panel_start),
        Wiring.Of<Level_3_DeadZone>(),
        Wiring.Of<TugCamera>(c => c.control, c => c.endPost),
        Wiring.Of<TugCrowdLook>(c => c.control),
        Wiring.Of<TugHud>(h => h.control, h => h.marker, h => h.ours, h => h.theirs),
        Wiring.Of<TugCall>(c => c.gauge),
        Wiring.Of<TugAudio>(a => a.control, a => a.gauge, a => a.whistle, a => a.creak, a => a.tap, a => a.fall, a => a.chop, a => a.cheer, a => a.win, a => a.lose),
    ];

    public static readonly SceneEntry Numbered = LevelFrame.Entry(NumberedName, s => Build(s, TugWorld.Numbered), Wires) with
    {
        Sounds = TugSounds.Recipes,
        Autopilot = static () => new TugPilot(),
    };

    public static readonly SceneEntry Main = new(MainName, s => Build(s, TugWorld.Main))
    {
        Autopilot = static () => new TugPilot(),
        Wires = Wires,
    };

    public static void Build(Scene scene, TugWorld world)
    {
        var l = Layout;
        var knife = TugStage.Build(scene, l);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);
        FieldBuilder.SunnyDay(scene.Look);

        var playerLook = world == TugWorld.Main
            ? CharacterLook.Shop(PlayerKit.InPlay(scene.Engine.Prefs.GetInt(SaveKeys.KarakterSelect)))
            : CharacterLook.Shop(0);
        var control = TugTeams.Build(scene, l, PlayersTeam, EnemiesTeam, PlayerRank, playerLook, ContestantMass);
        control.rope_back_speed = RopeBackSpeed;
        control.rope_forward_speed = RopeForwardSpeed;
        control.max_dist_rope_player = -RopeTravel;
        control.max_dist_rope_enemy = RopeTravel;
        control.knife = knife;
        control.confetti = Confetti(scene, l);
        var crowd = control.GameObject.AddComponent<TugCrowdLook>();
        crowd.control = control;
        crowd.GroundY = l.GroundY;

        var starter = scene.Create("Level3Start").AddComponent<Level_3_Start>();
        var canvas = world == TugWorld.Numbered
            ? NumberedPanels(scene, control, starter)
            : MainPanels(scene, control, starter);
        var gauge = TugGauge.Build(canvas, Gauge, world == TugWorld.Numbered ? GaugeLift : MainGaugeLift);
        TugHud.Build(gauge.Panel, control);
        control.panel_arrow = starter.panel_arrow = gauge.Panel;
        if (world == TugWorld.Main) PauseButton(scene, canvas, gauge.Panel);
        Audio(scene, control, gauge.Arrow);
        Camera(scene, control);
    }

    static GameObject NumberedPanels(Scene scene, Level_3_Conroller control, Level_3_Start starter)
    {
        var frame = LevelFrame.Build(scene, Title, Hint, _ => starter.btn_start);
        starter.panel_start = frame.Ui.startpanel;
        control.panel_win = frame.Ui.winpanel;
        control.panel_lose = frame.Ui.losepanel;
        frame.LoseCard.Cause = Lost;
        return frame.Canvas;
    }

    static GameObject MainPanels(Scene scene, Level_3_Conroller control, Level_3_Start starter)
    {
        var menu = scene.Create("Menu").AddComponent<Menu>();
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        menu.coinText = UiBuilder.CoinPill(canvas, "CoinPill", "Coins", UiBuilder.TopLeft, new Vector2(40, 50));

        starter.panel_start = LevelPanels.Card(canvas, "StartPanel", Title, "PULL THEM INTO THE GAP", Hint, Palette.Ink,
            ImageShape.IconPlay, Palette.Primary, LevelPanels.StartButton, "START", starter.btn_start, toHub: true);
        control.panel_win = LevelPanels.Card(canvas, "WinPanel", "YOU WIN!", "TUG OF WAR WON", "Back to the playground.", Palette.Primary,
            ImageShape.IconStar, Palette.Gold, LevelPanels.NextButton, "CONTINUE", menu.Retry);
        var lose = LevelPanels.MainLosePanel(canvas, "Try the pull again.", LevelPanels.RetryButton, menu.RetryLevel3, menu.Retry);
        lose.Cause = Lost;
        control.panel_lose = lose.GameObject;
        control.panel_win.SetActive(false);
        return canvas;
    }

    static void PauseButton(Scene scene, GameObject canvas, GameObject gauge)
    {
        var menu = scene.FindFirst<Menu>()!;
        GameObject? pause = null;
        UiBuilder.IconButton(gauge, "PauseButton", ImageShape.IconPause, Palette.Secondary, UiBuilder.TopRight, new Vector2(-40, 50), 120, () =>
        {
            menu.Paused();
            pause?.SetActive(true);
        }, Key.Escape);
        // Built after the button, so that Esc on the pause card is its continue, not the pause again.
        pause = MenuKit.BuildPausePanel(canvas, menu);
    }

    // The doll run's confetti, raining over the winners' edge of the gap, where the ending's camera looks.
    static ParticleEmitter[] Confetti(Scene scene, TugLayout l)
    {
        var over = scene.Create("ConfettiSpot");
        over.Transform.Position = new Vector3(0, -1f, -l.GapHalf);
        return new[] { Particles.WinConfetti(scene, over).GetComponent<ParticleEmitter>()! };
    }

    static void Audio(Scene scene, Level_3_Conroller control, Level_3_Arrow gauge)
    {
        var go = scene.Create("TugAudio");
        var audio = go.AddComponent<TugAudio>();
        audio.control = control;
        audio.gauge = gauge;
        audio.whistle = SoundBank.AddSource(go, "start", 0.8f);
        audio.creak = SoundBank.AddSource(go, TugSounds.Creak, 0.45f, loop: true);
        audio.tap = SoundBank.AddSource(go, "click", 0.35f);
        audio.fall = SoundBank.AddSource(go, TugSounds.Fall, 0.8f);
        audio.chop = SoundBank.AddSource(go, TugSounds.Chop, 0.9f);
        audio.cheer = SoundBank.AddSource(go, TugSounds.Cheer, 0.7f);
        audio.win = SoundBank.AddSource(go, "win", 0.8f);
        audio.lose = SoundBank.AddSource(go, "lose", 0.8f);
    }

    static void Camera(Scene scene, Level_3_Conroller control)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.Transform.Position = new Vector3(2.6f, 3.8f, -19.5f);
        camera.Transform.LookAt(new Vector3(0, 0f, 0f));
        var post = scene.Create("EndPost");
        post.Transform.Position = new Vector3(21f, 3f, -9f);
        post.Transform.LookAt(new Vector3(0, -4f, -2f));
        var follow = camera.GameObject.AddComponent<TugCamera>();
        follow.control = control;
        follow.endPost = post.Transform;
    }
}
