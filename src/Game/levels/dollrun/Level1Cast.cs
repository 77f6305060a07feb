using Trials.Game.Scenes.Builders;

namespace Trials.Game.Levels.DollRun;

/// <summary>The people of the doll-run level: the player and the numbered contestants, each with a body, a box and an outline.</summary>
public static class Level1Cast
{
    static readonly Vector3 BoxSize = new(0.6f, 1.7f, 0.5f);
    // The box floats a hand above the sand: nobody uses gravity here, and no ground contact costs a step.
    static readonly Vector3 BoxCentre = new(0f, 0.95f, 0f);

    public static PlayerController Player(Scene scene, Vector3 at, CharacterLook look, Joystick joystick)
    {
        var root = Character(scene, "Player", look, at, Level1Clips.Player, out var body, out var box, out var outline);
        root.Tag = "Player";
        // Drag stops the body where it falls; the move speed is set to make up for it while running.
        body.Drag = 8f;
        var pc = root.AddComponent<PlayerController>();
        pc.thisRigidbody = body;
        pc.joystick = joystick;
        pc.animator = root.GetComponent<Animator>();
        pc.outline = outline;
        pc.box = box;
        return pc;
    }

    public static aiplayer Contestant(Scene scene, int number, Vector3 at, bool female)
    {
        var root = Character(scene, "Contestant" + number, CharacterLook.Contestant(number), at, Level1Clips.Contestant, out var body, out var box, out var outline);
        body.Drag = 4f;
        var ai = root.AddComponent<aiplayer>();
        ai.femal = female;
        ai.animator = root.GetComponent<Animator>();
        ai.outline = outline;
        ai.box = box;
        return ai;
    }

    static GameObject Character(Scene scene, string name, CharacterLook look, Vector3 at, AnimatorController states,
        out Rigidbody body, out BoxCollider box, out Outline outline)
    {
        var root = CharacterBuilder.Build(scene, name, look);
        root.Transform.Position = at;
        root.GetComponent<Animator>()!.Controller = states;
        body = root.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.UseGravity = false;
        body.FreezeRotation = true;
        box = root.AddComponent<BoxCollider>();
        box.Size = BoxSize;
        box.Center = BoxCentre;
        box.Friction = 0f;
        outline = root.AddComponent<Outline>();
        outline.Enabled = false;
        return root;
    }
}
