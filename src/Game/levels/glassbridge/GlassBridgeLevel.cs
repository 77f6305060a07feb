using System.Globalization;
using Trials.Game.Frontend;
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;
using Trials.Platform.Tweening;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// The glass bridge, built the same in both worlds: the safe panels light up one by one, the camera swings in behind
/// the character, and each tap (or arrow key) jumps it onto a panel of the row ahead until the finish or the drop.
/// </summary>
public static class GlassBridgeLevel
{
    public const string Name = "Level5";
    /// <summary>What the numbered run's lose card names after a fall through a panel that broke.</summary>
    public const string WrongPanel = "WRONG PANEL";
    public const string MainName = "level7";
    const string Title = "GLASS BRIDGE";
    const string Hint = "Jump only on the glass you saw light up.";

    /// <summary>Seconds each safe panel is lit in the preview.</summary>
    public const float RevealSeconds = 0.55f;
    /// <summary>The countdown's start, one count a second.</summary>
    public const float Seconds = 45f;
    const float CountSeconds = 1f;
    const float JumpHeight = 0.8f;
    // About 6 m/s down for a 70 kg character, so it drops through the hole at once.
    const float FallPower = 420f;
    const float FollowSeconds = 0.4f;
    const float ShardSpeed = 0.12f;
    const float SunIntensity = 0.75f;
    const Ease CameraEase = Ease.QuadInOut;
    const Ease FollowEase = Ease.QuadOut;

    /// <summary>The start card's, the win card's and the lose card's buttons in each world.</summary>
    public sealed record CardButtons(string Start, string Win, string Lose);

    public static CardButtons ButtonsOf(BridgeWorld world) => world == BridgeWorld.Numbered
        ? new(LevelPanels.StartButton, LevelPanels.NextButton, LevelPanels.RetryButton)
        : new(LevelPanels.StartButton, nameof(Level7Script.level7Completed), nameof(Menu.RetryLevel7));

    // What the builder wires in both worlds; the start-up lookups (body, animator, camera follow, copies) come later.
    static readonly Wiring[] BridgeWires =
    {
        Wiring.Of<Level_4_Controller>(c => c.list_glasses, c => c.mats, c => c.cam, c => c.finish_pos, c => c.my_cam, c => c.cam_pos_1,
            c => c.cam_pos_finish, c => c.Level_4_start_panel, c => c.win_panel, c => c.InGame_Panel, c => c.lose_panel, c => c.confetti),
        Wiring.Of<Level_4_Glass>(g => g.pref_glass, g => g.pref_pos_jump),
        Wiring.Of<Level_4_GlassBreak>(b => b.list_glass_parts),
        Wiring.Of<Level_4_Timer>(t => t.lose_panel, t => t.InGame_panel, t => t.text_timer),
        Wiring.Of<Level_4_Ui>(u => u.panel_InGame, u => u.panel_start, u => u.timer_script),
        Wiring.Of<Level_4_cam>(c => c.target),
        Wiring.Of<ShardScatter>(s => s.Shards),
        Wiring.Of<BridgeSounds>(s => s.Controller, s => s.Timer, s => s.Revealed, s => s.Ping, s => s.Whoosh, s => s.Step, s => s.Crash, s => s.Fall, s => s.Tick),
        Wiring.Of<RowCounter>(r => r.Controller, r => r.Text),
        Wiring.Of<PickHelp>(h => h.Controller, h => h.Help, h => h.Tap, h => h.Keys),
        Wiring.Of<PreviewHint>(h => h.Controller),
        Wiring.Of<FallingShadow>(f => f.Shadow),
    };

    public static readonly SceneEntry Entry = LevelFrame.Entry(Name, s => Build(s, BridgeWorld.Numbered), BridgeWires) with
    {
        // The clips come with this entry only: the sound bank takes each name once.
        Sounds = GlassSounds.Recipes,
        Autopilot = static () => new GlassBridgePilot(BridgeWorld.Numbered),
    };

    public static readonly SceneEntry MainEntry = new(MainName, s => Build(s, BridgeWorld.Main))
    {
        Autopilot = static () => new GlassBridgePilot(BridgeWorld.Main),
        Wires = [.. BridgeWires, Wiring.Of<Level7Script>(s => s.levelText), Wiring.Of<TextEcho>(e => e.Source, e => e.Text), Wiring.Of<Menu>()],
    };

    public static void Build(Scene scene, BridgeWorld world)
    {
        var look = scene.Look;
        look.Ambient = Menu.MenuAmbient;
        look.SkyTop = Color.FromHex(0x5b8fe0);
        look.SkyHorizon = Color.FromHex(0xf6d9e6);
        look.FogColor = Color.FromHex(0xe9dcef);
        look.FogStart = 30f;
        look.FogEnd = 120f;
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(55, -35, 0);
        sun.Intensity = SunIntensity;

        var shattered = ShardKit.Shattered(scene, ShardSpeed, BridgeKit.PitFloorY + 1f);
        var bridge = BridgeKit.Build(scene, shattered, ShardKit.Landing(scene));

        var character = Character(scene, world);
        var controller = character.AddComponent<Level_4_Controller>();
        controller.list_glasses = bridge.Panels;
        controller.glass_layer = Layers.Mask(BridgeKit.GlassLayer);
        controller.finish_layer = Layers.Mask(BridgeKit.FinishLayer);
        controller.mats = new[] { BridgeKit.PlainGlass, BridgeKit.OfferedGlass, BridgeKit.RevealedGlass };
        controller.tm = RevealSeconds;
        controller.game_run = true;
        controller.power_jump = JumpHeight;
        controller.duration = HumanoidClips.Jump.Length;
        controller.fall_power = FallPower;
        controller.finish_pos = bridge.Finish;
        controller.cam_pos_1 = bridge.PlayPose;
        controller.cam_pos_finish = bridge.FinishPose;
        controller.ease = CameraEase;

        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = bridge.PreviewPose.Position;
        camera.Transform.Rotation = bridge.PreviewPose.Rotation;
        controller.cam = camera;
        controller.my_cam = camera.Transform;
        var follow = camera.GameObject.AddComponent<Level_4_cam>();
        follow.target = character.Transform;
        follow.speed_cam = FollowSeconds;
        follow.ease = FollowEase;

        var hud = GlassHud.Build(scene, controller, Seconds.ToString(CultureInfo.InvariantCulture));
        var timer = scene.Create("Countdown").AddComponent<Level_4_Timer>();
        timer.total_time = Seconds;
        timer.max_time = CountSeconds;
        timer.text_timer = hud.Countdown;
        timer.InGame_panel = hud.InGame;
        var start = scene.Create("StartButton").AddComponent<Level_4_Ui>();
        start.panel_InGame = hud.InGame;
        start.timer_script = timer;

        var (startCard, winCard, loseCard) = world == BridgeWorld.Numbered ? NumberedCards(scene, start, timer) : MainCards(scene, start, hud, timer);
        controller.Level_4_start_panel = start.panel_start = startCard;
        controller.win_panel = winCard;
        controller.lose_panel = timer.lose_panel = loseCard;
        controller.InGame_Panel = hud.InGame;
        hud.Preview.AddComponent<PreviewHint>().Controller = controller;
        SoundBank.AddSource(loseCard, "lose", 0.9f).PlayOnEnable = true;

        var confetti = Particles.WinConfetti(scene, bridge.ConfettiSpot);
        SoundBank.AddSource(confetti, "win", 0.9f).PlayOnEnable = true;
        controller.confetti = confetti.GetComponent<ParticleEmitter>();

        var sounds = scene.Create("BridgeSounds").AddComponent<BridgeSounds>();
        sounds.Controller = controller;
        sounds.Timer = timer;
        sounds.Revealed = BridgeKit.RevealedGlass;
        sounds.Ping = SoundBank.AddSource(sounds.GameObject, GlassSounds.Ping, 0.6f);
        sounds.Whoosh = SoundBank.AddSource(sounds.GameObject, GlassSounds.Whoosh, 0.5f);
        sounds.Step = SoundBank.AddSource(sounds.GameObject, GlassSounds.Step, 0.7f);
        sounds.Crash = SoundBank.AddSource(sounds.GameObject, "glass_crash", 1f);
        sounds.Fall = SoundBank.AddSource(sounds.GameObject, "fall", 0.9f);
        sounds.Tick = SoundBank.AddSource(sounds.GameObject, "countdown", 0.6f);
    }

    static GameObject Character(Scene scene, BridgeWorld world)
    {
        int look = world == BridgeWorld.Main ? scene.Engine.Prefs.GetInt(SaveKeys.KarakterSelect) : 0;
        var root = CharacterBuilder.Build(scene, "Player", CharacterLook.Shop(look));
        root.Tag = "Player";
        root.GetComponent<Animator>()!.Controller = GlassClips.Player;
        // Kinematic: the jumps carry it until it falls.
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.IsKinematic = true;
        body.FreezeRotation = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 1.7f, 0.4f);
        box.Center = new Vector3(0, 0.85f, 0);
        var shadow = root.AddComponent<FallingShadow>();
        shadow.Shadow = root.GetComponent<BlobShadow>();
        shadow.FloorY = BridgeKit.PitFloorY;
        return root;
    }

    // The level flow's frame: its start card waits for the preview; win and lose go on through the flow.
    static (GameObject, GameObject, GameObject) NumberedCards(Scene scene, Level_4_Ui start, Level_4_Timer timer)
    {
        var frame = LevelFrame.Build(scene, Title, Hint, _ => start.btn_start);
        NameCauses(frame.LoseCard, timer);
        var ui = frame.Ui;
        ui.startpanel!.SetActive(false);
        return (ui.startpanel, ui.winpanel!, ui.losepanel!);
    }

    // A fall stops the count, so a count still above zero was not what ended the round.
    static void NameCauses(LoseCard card, Level_4_Timer timer)
    {
        card.Cause = WrongPanel;
        card.TimeRanOut = () => timer.total_time <= 0f;
    }

    // The main world's cards: the level caption, the payout booked by level 7's script, the menu's retry and a way back.
    static (GameObject, GameObject, GameObject) MainCards(Scene scene, Level_4_Ui start, GlassHud hud, Level_4_Timer timer)
    {
        var menu = scene.Create("Menu").AddComponent<Menu>();
        var script = scene.Create("Level7").AddComponent<Level7Script>();
        var names = ButtonsOf(BridgeWorld.Main);
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var startCard = LevelPanels.Card(canvas, "StartPanel", LEvels.Caption(0), Title, Hint, Palette.Ink, ImageShape.IconPlay, Palette.Primary,
            names.Start, "START", start.btn_start);
        script.levelText = startCard.FindChild("StartPanelHeading")?.GetComponent<UIText>();
        var echo = hud.Top.AddComponent<TextEcho>();
        echo.Source = script.levelText;
        echo.Text = hud.Caption();
        var winCard = LevelPanels.Card(canvas, "WinPanel", "YOU WIN!", "BRIDGE CROSSED", $"+{Level7Script.Payout} coins", Palette.Primary,
            ImageShape.IconStar, Palette.Gold, names.Win, "COLLECT", script.level7Completed);
        var lose = LevelPanels.MainLosePanel(canvas, "The bridge is waiting. Try again.", names.Lose, menu.RetryLevel7, menu.Retry);
        NameCauses(lose, timer);
        var loseCard = lose.GameObject;
        foreach (var card in new[] { startCard, winCard, loseCard }) card.SetActive(false);
        return (startCard, winCard, loseCard);
    }
}
