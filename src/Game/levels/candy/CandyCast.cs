using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Candy;

/// <summary>The people of the candy hall: the player behind the tins, the guards watching, other contestants at their own tins.</summary>
public static class CandyCast
{
    // The pistol's muzzle flash comes a moment after the arm is up.
    const float ShotDelay = 0.45f;

    static readonly Mesh Pistol = MeshOf(mb =>
    {
        var black = Color.FromHex(0x22252b);
        mb.At(At(0, -0.33f, 0.03f), black).Box(new Vector3(0.04f, 0.2f, 0.05f));
        mb.At(At(0, -0.27f, -0.02f, -15, 0, 0), black).Box(new Vector3(0.035f, 0.05f, 0.1f));
    });

    /// <summary>The player, tagged "Player", facing the tins; cheers with confetti once it plays "happy".</summary>
    public static GameObject Player(Scene scene, CharacterLook look, Vector3 at)
    {
        var root = Character(scene, "Player", look, CandyClips.Player, at, 180f);
        root.Tag = "Player";
        var cue = root.AddComponent<StateCue>();
        cue.Watched = root.GetComponent<Animator>();
        cue.State = "happy";
        cue.Sound = SoundBank.AddSource(root, "win", 0.9f);
        cue.Effect = Particles.WinConfetti(scene, root);
        return root;
    }

    /// <summary>A guard in navy with a silver visor; the one tagged "enemy" carries the pistol and fires it after "pistol".</summary>
    public static GameObject Guard(Scene scene, string name, Vector3 at, float yaw, bool armed)
    {
        var root = Character(scene, name, CharacterLook.Guard, CandyClips.Guard, at, yaw);
        if (!armed) return root;
        root.Tag = "enemy";
        var hand = root.FindChild(nameof(Joint.LowerArmR))!;
        Render(scene.Create("Pistol", hand), Pistol, CharacterBuilder.Paint);
        var flash = scene.Create("MuzzleFlash", hand);
        flash.Transform.LocalPosition = new Vector3(0f, -0.45f, 0.03f);
        flash.Transform.LocalRotation = MathUtil.Euler(180f, 0f, 0f);
        var sparks = flash.AddComponent<ParticleEmitter>();
        sparks.Capacity = 70;
        sparks.BurstOnEnable = 70;
        sparks.Lifetime = 0.45f;
        sparks.Speed = 2.6f;
        sparks.Spread = 0.45f;
        sparks.Gravity = Vector3.Zero;
        sparks.Drag = 5f;
        sparks.Size = 0.1f;
        sparks.Shape = ParticleShape.Flake;
        sparks.Palette = [Color.FromHex(0xfff3b0), Color.FromHex(0xffc83d), Color.FromHex(0xff8a3d)];
        flash.SetActive(false);
        var cue = root.AddComponent<StateCue>();
        cue.Watched = root.GetComponent<Animator>();
        cue.State = "pistol";
        cue.Delay = ShotDelay;
        cue.Sound = SoundBank.AddSource(root, "gunshot", 1f);
        cue.Effect = flash;
        return root;
    }

    /// <summary>A numbered contestant standing at a closed tin of their own.</summary>
    public static void Contestant(Scene scene, int number, Vector3 at, float yaw)
    {
        Character(scene, "Contestant" + number, CharacterLook.Contestant(number), CandyClips.Contestant, at, yaw);
        var tin = scene.Create("Tin" + number);
        var ahead = MathUtil.Euler(0f, yaw, 0f);
        tin.Transform.Position = at + Vector3.Transform(new Vector3(0f, 0f, 1.5f), ahead);
        tin.Transform.Rotation = ahead;
        Render(tin, TinMeshes.Body, CharacterBuilder.Paint);
        var lid = scene.Create("Lid", tin);
        lid.Transform.LocalPosition = new Vector3(0f, TinMeshes.Height, 0f);
        Render(lid, TinMeshes.LidFor(number), CharacterBuilder.Paint);
    }

    static GameObject Character(Scene scene, string name, CharacterLook look, AnimatorController states, Vector3 at, float yaw)
    {
        var root = CharacterBuilder.Build(scene, name, look);
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        root.GetComponent<Animator>()!.Controller = states;
        return root;
    }
}
