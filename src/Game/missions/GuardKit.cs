using System.Collections.Concurrent;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using Trials.Platform.Navigation;

namespace Trials.Game.Missions;

/// <summary>
/// The guards of the missions: kick fighters in navy with silver visors, at rest until their post sends them in,
/// each with its field of view drawn on the ground and a "!" that pops up over its head when it has seen you.
/// </summary>
public static class GuardKit
{
    /// <summary>
    /// Every guard bears this one name: a kick fighter never picks a target of its own name, so guards go for
    /// the player and never for each other.
    /// </summary>
    public const string Name = "Guard";
    const float MarkSeconds = 1.6f;
    // A hair inside touching: a guard that walks up to a player standing still leans on it, so the touch that
    // makes it the one the kick hits is felt even while the player does not move.
    const float Leaning = FighterKit.Touching - 0.03f;
    const int ConeSlices = 18;

    static readonly AnimatorController Clips = FighterClips.With("mission guard", HumanoidClips.Idle, HumanoidClips.Walk);
    static readonly ConcurrentDictionary<(float, float), Mesh> Cones = new();

    /// <summary>The fields of view's material, one per scene; their colours are in the fan itself.</summary>
    public static Material ConeMaterial() => new(Color.White) { Transparent = true, Emission = 0.6f };
    static readonly Color FanFill = Color.FromHex(0xffb81f, 0.42f), FanEdge = Color.FromHex(0xd62d20, 0.9f);
    // Fainter at the guard's feet, where the fan's tip would smear over the guard itself.
    const float FanFillNear = 0.2f, FanBorder = 0.22f;

    /// <summary>A guard of <paramref name="area"/> at its post, <paramref name="origin"/> being the mission's start.</summary>
    public static GuardPost Build(Scene scene, GameObject area, Vector3 origin, GuardPlan plan, lvl2playerctr player, Material cone)
    {
        var fighter = FighterKit.Rival(scene, Name, CharacterLook.Guard, origin + new Vector3(plan.X, 0f, plan.Z), KickFightLevel.RivalSpeed, Leaning);
        var root = fighter.GameObject;
        root.Transform.SetParent(area.Transform, keepWorld: true);
        root.Transform.Rotation = MathUtil.Euler(0f, plan.Facing, 0f);
        // It stands at rest until its post sends it in.
        fighter.Enabled = false;
        var animator = root.GetComponent<Animator>()!;
        animator.Controller = Clips;
        root.GetComponent<BlobShadow>()!.GroundY = origin.Y;

        var post = root.AddComponent<GuardPost>();
        post.fighter = fighter;
        post.agent = root.GetComponent<NavMeshAgent>();
        post.animator = animator;
        post.player = player;
        post.Facing = plan.Facing;
        post.ChaseSpeed = KickFightLevel.RivalSpeed;
        post.Patrol = plan.Patrol.Select(p => origin + new Vector3(p.X, 0f, p.Y)).ToArray();
        post.Cone = FieldOfView(scene, root, post.SightRange, post.SightAngle, cone);
        post.Mark = Mark(root);
        Stance(root, post, player);
        post.Shout = SoundBank.AddSource(root, MissionSounds.Alert, 0.75f);
        return post;
    }

    static GameObject FieldOfView(Scene scene, GameObject guard, float range, float angle, Material material)
    {
        var view = scene.Create("FieldOfView", guard);
        view.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var renderer = view.AddComponent<MeshRenderer>();
        renderer.Mesh = Cones.GetOrAdd((range, angle), k => Fan(k.Item1, k.Item2));
        renderer.Material = material;
        return view;
    }

    /// <summary>
    /// A flat fan facing up: the ground a guard sees, <paramref name="angle"/> degrees either side of ahead. A warm
    /// fill inside a dark red border, so that it reads on sand and grass alike, by day and at night.
    /// </summary>
    static Mesh Fan(float range, float angle)
    {
        var fill = FanFill;
        var edge = FanEdge;
        var vertices = new List<Vector3>();
        var colours = new List<Color>();
        var indices = new List<ushort>();
        Vector3 At(int i, float r)
        {
            float a = (-angle + 2f * angle * i / ConeSlices) * MathUtil.Deg2Rad;
            return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * r;
        }
        ushort Add(Vector3 v, Color c)
        {
            vertices.Add(v);
            colours.Add(c);
            return (ushort)(vertices.Count - 1);
        }
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour)
        {
            ushort i0 = Add(a, colour), i1 = Add(b, colour), i2 = Add(c, colour), i3 = Add(d, colour);
            indices.AddRange([i0, i1, i2, i0, i2, i3]);
        }
        float inner = range - FanBorder;
        ushort centre = Add(Vector3.Zero, fill.WithAlpha(FanFillNear));
        for (int i = 0; i <= ConeSlices; i++) Add(At(i, inner), fill);
        for (int i = 0; i < ConeSlices; i++) indices.AddRange([centre, (ushort)(i + 1), (ushort)(i + 2)]);
        // The border round the arc and down both sides.
        for (int i = 0; i < ConeSlices; i++) Quad(At(i, inner), At(i, range), At(i + 1, range), At(i + 1, inner), edge);
        foreach (int side in new[] { 0, ConeSlices })
        {
            var dir = Vector3.Normalize(At(side, 1f));
            var across = new Vector3(dir.Z, 0f, -dir.X) * (FanBorder / 2f);
            Quad(-across, dir * range - across, dir * range + across, across, edge);
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        return new Mesh(vertices.ToArray(), normals, indices.ToArray(), colours.ToArray());
    }

    /// <summary>The guard's stance in a fight and its two signs, above the "!" on the overhead canvas.</summary>
    static void Stance(GameObject guard, GuardPost post, lvl2playerctr player)
    {
        var overhead = guard.Transform.GetChild(1).GameObject;
        var stance = guard.AddComponent<GuardStance>();
        stance.Post = post;
        stance.Bar = Fighters.BarOf(guard);
        stance.Player = player;
        stance.Block = SoundBank.AddSource(guard, "click", 0.8f);
        stance.Guarding = Sign(overhead, "GuardUp", ImageShape.IconStopHand, Palette.Ink, Color.White);
        stance.Opening = Sign(overhead, "GuardOpen", ImageShape.IconStar, Palette.Gold, Palette.Ink);
        stance.Opening.AddComponent<Pulse>().Amount = 0.1f;
    }

    static GameObject Sign(GameObject overhead, string name, ImageShape icon, Color plate, Color figure)
    {
        var disc = UiBuilder.Panel(overhead, name, UiBuilder.Top, new Vector2(0, -260), new Vector2(110, 110), plate, shadow: false);
        disc.Shape = ImageShape.Circle;
        disc.Outline = Color.White;
        UiBuilder.Icon(disc.GameObject, name + "Icon", icon, figure, UiBuilder.Centre, Vector2.Zero, 72).Shadow = false;
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    /// <summary>The "!" over the name, on the overhead canvas the kick fighter carries as its second child.</summary>
    static GameObject Mark(GameObject guard)
    {
        var overhead = guard.Transform.GetChild(1).GameObject;
        var mark = UiBuilder.Label(overhead, "Alert", "!", 96, Palette.Danger, UiBuilder.Top, new Vector2(0, -150), new Vector2(120, 110));
        mark.GameObject.AddComponent<Pulse>().Amount = 0.08f;
        mark.GameObject.AddComponent<ShowFor>().Seconds = MarkSeconds;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
