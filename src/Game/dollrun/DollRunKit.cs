using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;
using Trials.Platform.Movement;

namespace Trials.Game.DollRun;

/// <summary>
/// The whole doll run, assembled: field, doll, the four characters, run control, signs and failed screen, crowd,
/// top bar with the round timer, finish line and finish screen, and the movement controller and orbit camera
/// on the character in play. The player stands frozen (speeds 0) until a game mode sets the speeds.
/// </summary>
public sealed record DollRunKit(
    Field Field,
    Baby Doll,
    PlayerKit[] Players,
    PlayerKit Player,
    RunControl Control,
    DollRunHud Hud,
    UIButton RetryButton,
    Mahkum[] Crowd,
    RunTopBar TopBar,
    GameObject StartPoint,
    Finish Finish,
    FinishHud FinishScreen,
    MovementController Movement,
    OrbitCamera Camera,
    PlayerInPlay InPlay,
    GameObject Canvas)
{
    // The doll stands well back from the finish, so the camera can keep her whole in view up to the line; the grass
    // leaves the glass bridge's pit open.
    public static readonly FieldLayout Layout = new(DollZ: 104f, Opening: GlassRun.GlassBridgeKit.Pit);
    /// <summary>The round's length on levels past the third, which the timer leaves to the scene.</summary>
    public const float LateLevelSeconds = 80f;
    /// <summary>Metres per second for each unit of the controller's speeds; a game mode sets speeds of 0.7.</summary>
    public const float SpeedUnit = 8f;

    /// <summary>Builds the run; <paramref name="canvas"/> is made when none is given, the crowd's own size unless <paramref name="crowdSize"/> is.</summary>
    public static DollRunKit Build(Scene scene, float variant = 1f, GameObject? canvas = null, int? crowdSize = null)
    {
        var field = FieldBuilder.Build(scene, Layout);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);

        var start = scene.Create("StartPoint");
        // Among the crowd's back rows, so the run opens with the others ahead.
        start.Transform.Position = new Vector3(0, 0, Layout.StartZ - 5.5f);
        int selected = scene.Engine.Prefs.GetInt(SaveKeys.KarakterSelect);
        var players = PlayerKit.BuildFour(scene, start.Transform.Position, selected);
        var player = players[PlayerKit.InPlay(selected)];

        canvas ??= UiBuilder.Canvas(scene, "Canvas");
        var footsteps = scene.Create("RunningSound");
        SoundBank.AddSource(footsteps, "footsteps", 0.5f, loop: true).PlayOnEnable = true;
        var control = RunControlKit.Build(canvas, footsteps);
        var hud = DollRunHud.Build(canvas, () => scene.Engine.LoadScene(scene.Index));
        var doll = DollKit.Build(scene, new Vector3(0, 0, Layout.DollZ), variant, players, control, hud);
        var crowd = CrowdKit.Build(scene, Layout, doll, start.Transform.Position, crowdSize);

        var topBar = RunTopBar.Build(canvas, doll, LateLevelSeconds);
        var shot = doll.GameObject.AddComponent<ShotCaption>();
        (shot.Gun, shot.Run) = (doll.gun, topBar.Root);
        var finishScreen = FinishHud.Build(canvas);
        var finish = FinishLineKit.Build(scene, Layout, players, player, control, topBar.TimerObject, finishScreen);
        // Over the top bar, as the finish screen is: a lost round's pause button is covered with the rest.
        hud.Failed.Transform.SetAsLastSibling();

        var cameraObject = scene.Create("Main Camera");
        cameraObject.AddComponent<Camera>();
        var orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.Target = player.Root.Transform;
        // Far enough back that the player, the field and the doll all fit between the top bar and the run control.
        orbit.Distance = 10f;
        foreach (var p in players)
        {
            p.Movement.Joystick = control;
            p.Movement.SpeedUnit = SpeedUnit;
            p.Movement.CameraTransform = cameraObject.Transform;
        }
        var inPlay = scene.Create("PlayerInPlay").AddComponent<PlayerInPlay>();
        inPlay.Players = players;
        inPlay.Current = Array.IndexOf(players, player);
        inPlay.Camera = orbit;
        inPlay.Marker = PlayerMarker.Build(scene, player.Root);
        var choice = cameraObject.AddComponent<KameraHedef>();
        choice.kamera = orbit;
        (choice.karakter1, choice.karakter2, choice.karakter3, choice.karakter4) =
            (players[0].Root.Transform, players[1].Root.Transform, players[2].Root.Transform, players[3].Root.Transform);

        var view = cameraObject.AddComponent<RunView>();
        view.Orbit = orbit;
        view.View = cameraObject.GetComponent<Camera>();
        view.Doll = doll;
        view.DollTop = DollBuilder.Top;
        view.StartZ = Layout.StartZ;
        view.FinishZ = Layout.FinishZ;

        var moods = scene.Create("Moods").AddComponent<Moods>();
        moods.Doll = doll;
        moods.Crowd = crowd;
        moods.Players = inPlay;
        moods.Control = control;
        moods.FinishZ = Layout.FinishZ;

        var retry = hud.Failed.FindChild(DollRunHud.RetryName)!.GetComponent<UIButton>()!;
        return new DollRunKit(field, doll, players, player, control, hud, retry, crowd, topBar, start, finish, finishScreen, player.Movement, orbit, inPlay, canvas);
    }
}
