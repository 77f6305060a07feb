using Trials.Platform.Movement;
using Trials.Game.Scenes.Builders;

namespace Trials.Game.DollRun;

/// <summary>One playable character ready for a run: body, upright capsule, lying box, animator, shadow and its own movement controller.</summary>
public sealed record PlayerKit(GameObject Root, Rigidbody Body, CapsuleCollider Upright, GameObject Lying, Animator Animator, MovementController Movement)
{
    public const float Height = 1.8f;
    /// <summary>How many of the shop's characters can be played; the others only show in the shop.</summary>
    public const int Playable = 4;

    /// <summary>
    /// Builds the four playable characters at <paramref name="at"/>; only the one in play is active and tagged
    /// "Player": <paramref name="selected"/>, or the first when the stored choice is none of the four.
    /// </summary>
    public static PlayerKit[] BuildFour(Scene scene, Vector3 at, int selected)
    {
        var kits = new PlayerKit[Playable];
        int shown = InPlay(selected);
        for (int i = 0; i < Playable; i++)
        {
            kits[i] = Build(scene, "Karakter" + (i + 1), CharacterLook.Shop(i), at);
            kits[i].Root.SetActive(i == shown);
            if (i == shown) kits[i].Root.Tag = "Player";
        }
        return kits;
    }

    public static int InPlay(int selected) => selected is >= 0 and < Playable ? selected : 0;

    public static PlayerKit Build(Scene scene, string name, CharacterLook look, Vector3 at)
    {
        var root = CharacterBuilder.Build(scene, name, look);
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.FreezeRotation = true;
        var upright = root.AddComponent<CapsuleCollider>();
        upright.Radius = 0.35f;
        upright.Height = Height;
        upright.Center = new Vector3(0, Height / 2, 0);
        upright.Friction = 0f;
        var lying = scene.Create(name + "Lying", root);
        var box = lying.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.7f, 0.35f, 1.8f);
        box.Center = new Vector3(0, 0.175f, 0);
        lying.SetActive(false);
        var animator = root.GetComponent<Animator>()!;
        animator.Controller = Controllers.Player;
        // Frozen (speeds 0) until a game mode sets the speeds of the one in play.
        var movement = root.AddComponent<MovementController>();
        movement.Body = body;
        movement.Animator = animator;
        return new PlayerKit(root, body, upright, lying, animator, movement);
    }
}
