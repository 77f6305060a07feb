using Trials.Game.DollRun;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Ui;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.FinalFight;

/// <summary>
/// The people of the final fight: the player, the masked boss (bigger than anyone), the guards along the lane and
/// the cheering crowd, with the health bars over the two fighters at the child paths the fight reads.
/// </summary>
static class FinalCast
{
    public const float BossScale = 1.4f;
    const float BarWidth = 0.92f;
    const float BarAbove = 0.4f;

    static readonly Color BarFrame = Color.FromHex(0x1f2a44);
    static readonly Color MaskWhite = Color.FromHex(0xf6f1e7);
    static readonly Color MaskRim = Color.FromHex(0xd9a52c);
    static readonly Color MaskMark = Color.FromHex(0xc21f3a);
    static readonly Color Eye = Color.FromHex(0x14101a);
    static readonly Color Cape = Color.FromHex(0x221a2c);
    static readonly CharacterLook BossLook = new(Color.FromHex(0x9e1f37), Palette.Gold, Color.FromHex(0xe6b48e), Color.FromHex(0x12100e), Accessory.None);

    static readonly Mesh Mask = MeshOf(MaskSolids);
    static readonly Mesh CapeMesh = MeshOf(mb =>
    {
        mb.At(At(0, -0.06f, -0.17f, 9, 0, 0), Cape).Box(new Vector3(0.5f, 0.98f, 0.035f));
        mb.At(At(0, -0.06f, -0.152f, 9, 0, 0), BossLook.Suit.Scaled(0.8f)).Box(new Vector3(0.44f, 0.92f, 0.01f));
        foreach (float x in new[] { -0.17f, 0.17f })
            mb.At(At(x, 0.4f, -0.1f), Palette.Gold).Sphere(0.045f, 4, 8);
    });

    /// <summary>The player: a kinematic body that the run moves, a box that meets food and the arena, and child 2 its health bar.</summary>
    public static endplayerctr Player(Scene scene, Vector3 at, out GameObject winEffect)
    {
        var root = CharacterBuilder.Build(scene, "Player", CharacterLook.Shop(0));
        root.Tag = "Player";
        root.Transform.Position = at;
        var animator = root.GetComponent<Animator>()!;
        animator.Controller = FinalClips.Player;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.FreezeRotation = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 1.7f, 0.5f);
        box.Center = new Vector3(0f, 0.95f, 0f);
        winEffect = Particles.WinConfetti(scene, root);
        HealthBar(scene, root, Palette.Primary);
        var player = root.AddComponent<endplayerctr>();
        player.animator = animator;
        return player;
    }

    /// <summary>The boss: a head and a half taller than anyone, in a crimson suit and cape, the mask over its face; child 1 its health bar.</summary>
    public static enemfight Boss(Scene scene, Vector3 at)
    {
        var root = CharacterBuilder.Build(scene, "Boss", BossLook);
        root.Transform.Position = at;
        root.Transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
        root.Transform.LocalScale = new Vector3(BossScale);
        root.GetComponent<BlobShadow>()!.Radius *= BossScale;
        var animator = root.GetComponent<Animator>()!;
        animator.Controller = FinalClips.Boss;
        HealthBar(scene, root, Palette.Danger);
        Render(scene.Create("Mask", root.FindChild(nameof(Joint.Head))), Mask, CharacterBuilder.Paint);
        var eyes = scene.Create("MaskEyes", root.FindChild(nameof(Joint.Head)));
        Render(eyes, MeshOf(mb =>
        {
            foreach (float x in new[] { -0.056f, 0.056f })
                mb.At(Scaled(new Vector3(0.012f, 0.008f, 0.006f), x, 0.214f, 0.176f), Color.White).Sphere(1f, 3, 6);
        }), new Material(Color.FromHex(0xff3b4a)) { Emission = 1f });
        Render(scene.Create("Cape", root.FindChild(nameof(Joint.Spine))), CapeMesh, CharacterBuilder.Paint);
        var boss = root.AddComponent<enemfight>();
        boss.animator = animator;
        return boss;
    }

    public static void Guard(Scene scene, int n, Vector3 at, float yaw)
    {
        var root = CharacterBuilder.Build(scene, "Guard" + n, CharacterLook.Guard);
        root.Transform.Position = at;
        root.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        Animate(scene, root, FinalClips.Guardsman);
    }

    public static void Fan(Scene scene, int number, Vector3 at, float yaw)
    {
        var root = CharacterBuilder.Build(scene, "Fan" + number, CharacterLook.Contestant(number));
        root.Transform.Position = at;
        root.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        root.GetComponent<BlobShadow>()!.GroundY = at.Y;
        Animate(scene, root, FinalClips.Crowd);
    }

    // Each starts at its own point of the loop and pace, so a crowd never moves as one.
    static void Animate(Scene scene, GameObject root, AnimatorController states)
    {
        var animator = root.GetComponent<Animator>()!;
        animator.Controller = states;
        var looks = scene.Engine.CosmeticRandom;
        animator.Play(states.DefaultState, 0, looks.Value);
        animator.Speed = looks.Range(0.85f, 1.15f);
    }

    /// <summary>A bar over the head that faces the camera: the bar, its frame (child 0), the fill (the frame's child 0) with its filled image.</summary>
    static void HealthBar(Scene scene, GameObject fighter, Color fill)
    {
        var bar = scene.Create("HealthBar", fighter);
        bar.Transform.LocalPosition = new Vector3(0f, CharacterBuilder.Height + BarAbove, 0f);
        var billboard = bar.AddComponent<CameraRotateCanvas>();
        billboard.BillboardZ = false;
        var frame = scene.Create("Frame", bar);
        Render(frame, MeshOf(mb =>
        {
            mb.At(Matrix4x4.Identity, Color.White).Box(new Vector3(BarWidth + 0.08f, 0.2f, 0.02f));
            mb.At(At(0, 0, -0.006f), BarFrame).Box(new Vector3(BarWidth + 0.02f, 0.14f, 0.02f));
        }), CharacterBuilder.Paint);
        var level = scene.Create("Fill", frame);
        level.Transform.LocalPosition = new Vector3(-BarWidth / 2f, 0f, -0.02f);
        Render(level, MeshOf(mb =>
        {
            mb.At(At(BarWidth / 2f, -0.01f, 0), fill).Box(new Vector3(BarWidth, 0.1f, 0.01f));
            mb.At(At(BarWidth / 2f, 0.035f, -0.002f), Color.Lerp(fill, Color.White, 0.45f)).Box(new Vector3(BarWidth, 0.025f, 0.01f));
        }), CharacterBuilder.Paint);
        level.AddComponent<UIImage>().Color = fill;
        level.AddComponent<HealthBarLook>();
    }

    /// <summary>Sparks that fly where a kick lands or food is eaten; bursts only.</summary>
    public static ParticleEmitter Sparks(Scene scene, string name, GameObject on, float height, Color[] colours)
    {
        var go = scene.Create(name, on);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Capacity = 80;
        e.Lifetime = 0.6f;
        e.Speed = 3.2f;
        e.Spread = 0.9f;
        e.Gravity = new Vector3(0f, -4f, 0f);
        e.Drag = 2f;
        e.Size = 0.07f;
        e.Palette = colours;
        e.Shape = ParticleShape.Flake;
        return e;
    }

    /// <summary>The mask, on the head joint: a porcelain face in a gold rim, almond eyes, crimson marks and a crown of five points.</summary>
    static void MaskSolids(MeshBuilder mb)
    {
        mb.At(Scaled(new Vector3(0.162f, 0.198f, 0.1f), 0, 0.19f, 0.05f), MaskRim).Sphere(1f, 8, 16);
        mb.At(Scaled(new Vector3(0.152f, 0.188f, 0.11f), 0, 0.19f, 0.062f), MaskWhite).Sphere(1f, 8, 16);
        foreach (float s in new[] { -1f, 1f })
        {
            mb.At(Scaled(new Vector3(0.036f, 0.015f, 0.02f), s * 0.056f, 0.214f, 0.16f, 0, 0, s * -14f), Eye).Sphere(1f, 4, 8);
            mb.At(Scaled(new Vector3(0.012f, 0.03f, 0.012f), s * 0.06f, 0.16f, 0.162f, 0, 0, s * 10f), MaskMark).Sphere(1f, 3, 6);
        }
        mb.At(At(0, 0.3f, 0.152f, 0, 0, 45), MaskMark).Box(new Vector3(0.045f, 0.045f, 0.02f));
        mb.At(At(0, 0.11f, 0.158f), MaskMark.Scaled(0.8f)).Box(new Vector3(0.05f, 0.008f, 0.01f));
        mb.At(At(0, 0.345f, -0.005f), MaskRim).Cylinder(0.135f, 0.14f, 0.06f, 14);
        for (int i = 0; i < 5; i++)
        {
            float a = (90f + (i - 2) * 36f) * MathUtil.Deg2Rad;
            float x = MathF.Cos(a) * 0.13f, z = MathF.Sin(a) * 0.13f - 0.005f;
            mb.At(At(x, 0.42f, z), MaskRim).Cylinder(0.03f, 0f, 0.1f, 6);
        }
        mb.At(Scaled(new Vector3(0.02f, 0.02f, 0.01f), 0, 0.345f, 0.138f), MaskMark).Sphere(1f, 3, 6);
    }
}
