using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using Trials.Platform.Navigation;

namespace Trials.Game.Levels.KickFight;

/// <summary>
/// The kick fight's people: the player and the computer fighters, each a character with a body, an upright capsule,
/// the fight's animation states and, as its second child, a name and health bar that hang over its head.
/// </summary>
public static class FighterKit
{
    /// <summary>Radius of every fighter's capsule: two fighters closer than twice this touch.</summary>
    public const float BodyRadius = 0.32f;
    /// <summary>
    /// How short of its target a computer fighter stops: against the player, who is no agent, it walks in until
    /// the bodies touch, so the touch is felt without a shove; other fighters it keeps clear of anyway.
    /// </summary>
    public const float Touching = 2f * BodyRadius;
    const float BodyHeight = 1.75f;
    // The capsule floats a hand above the mat: nobody uses gravity here, and no ground contact costs a step.
    const float BodyLift = 0.12f;
    const float BarAbove = 2.25f;
    static readonly Vector2 BarSize = new(150f, 22f);

    public static readonly Color PlayerBar = Palette.Primary;
    public static readonly Color RivalBar = Color.FromHex(0xff7a3d);
    static readonly Color TrackColour = Color.FromHex(0x1f2a44, 0.7f);
    // Under the level's panels, which are drawn on the canvas of order 0; the player's over everyone else's.
    const int PlayerBarOrder = -1;

    public static lvl2playerctr Player(Scene scene, Vector3 at, CharacterLook look, Joystick joystick, float moveSpeed, float drag)
    {
        var root = Character(scene, "Player", "YOU", look, at, PlayerBar, PlayerBarOrder, out var body);
        body.Drag = drag;
        var pc = root.AddComponent<lvl2playerctr>();
        pc.thisRigidbody = body;
        pc.joystick = joystick;
        pc.moveSpeed = moveSpeed;
        pc.animator = root.GetComponent<Animator>();
        return pc;
    }

    /// <summary>A computer fighter; its object's name is its own, and it walks at <paramref name="speed"/>.</summary>
    public static lvl2playerAi Rival(Scene scene, string name, CharacterLook look, Vector3 at, float speed, float stopping = Touching)
    {
        var root = Character(scene, name, name.ToUpperInvariant(), look, at, RivalBar, PlayerBarOrder - 1, out var body);
        body.IsKinematic = true;
        // The agent walks first and the fighter turns to its target after, so a kicking fighter faces its rival.
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = BodyRadius;
        agent.Speed = speed;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = stopping;
        var ai = root.AddComponent<lvl2playerAi>();
        ai.animator = root.GetComponent<Animator>();
        return ai;
    }

    static GameObject Character(Scene scene, string name, string label, CharacterLook look, Vector3 at, Color fill, int order, out Rigidbody body)
    {
        var root = CharacterBuilder.Build(scene, name, look);
        root.Tag = Fighters.Tag;
        root.Transform.Position = at;
        root.GetComponent<Animator>()!.Controller = FighterClips.Fighter;
        Overhead(scene, root, label, fill, order);
        body = root.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.UseGravity = false;
        body.FreezeRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = BodyHeight;
        capsule.Center = new Vector3(0f, BodyLift + BodyHeight / 2f, 0f);
        capsule.Friction = 0f;
        return root;
    }

    /// <summary>The character's second child: a small canvas with the name (first child) and the health bar (second child).</summary>
    static void Overhead(Scene scene, GameObject root, string label, Color fill, int order)
    {
        var holder = scene.Create("Overhead", root);
        holder.Transform.LocalPosition = new Vector3(0f, BarAbove, 0f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = order;
        var track = holder.AddComponent<UIImage>();
        track.AnchorMin = track.AnchorMax = UiBuilder.TopLeft;
        track.Size = BarSize;
        track.Color = TrackColour;
        track.CornerRadius = BarSize.Y / 2f;

        UiBuilder.Label(holder, "Name", label, 30, Color.White, UiBuilder.Top, new Vector2(0, -40), new Vector2(240, 40));
        var bar = UiBuilder.Panel(holder, "Health", UiBuilder.Centre, Vector2.Zero, Vector2.Zero, fill, shadow: false);
        bar.Stretch();
        bar.Size = new Vector2(-6f, -6f);
        bar.CornerRadius = (BarSize.Y - 6f) / 2f;

        var head = holder.AddComponent<HeadBar>();
        head.Canvas = canvas;
        head.Track = track;
        head.Bar = bar;
        head.TrackColor = TrackColour;
        head.Thud = SoundBank.AddSource(holder, KickSounds.Thud, 0.8f);
        head.Bell = SoundBank.AddSource(holder, KickSounds.Bell, 0.6f);
    }
}
