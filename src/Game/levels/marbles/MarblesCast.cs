using Trials.Game.Scenes.Builders;

namespace Trials.Game.Levels.Marbles;

/// <summary>
/// The people of the marbles level: the player kneeling beside the shooting spot, contestants watching from both
/// sides of the lane, and two guards behind the hole. Those who stand where a stray marble rolls stop it.
/// </summary>
public static class MarblesCast
{
    const float ShooterX = -0.6f;
    static readonly (float X, float Z, int Number)[] Watchers =
    {
        (-3.1f, 0.8f, 67), (-3.4f, 3.6f, 218), (-3.0f, 6.4f, 101), (3.2f, 1.4f, 456), (3.3f, 4.2f, 23), (3.0f, 7.0f, 199),
    };

    public static void Build(Scene scene, CourseLayout course)
    {
        var shooter = Figure(scene, "Player", CharacterLook.Shop(0), new Vector3(ShooterX, 0, -0.1f), 0f, MarblesClips.Shooter, solid: false);
        shooter.GameObject.Tag = "Player";

        var crowd = new List<Animator>();
        foreach (var (x, z, number) in Watchers)
            crowd.Add(Figure(scene, "Contestant" + number, CharacterLook.Contestant(number), new Vector3(x, 0, z), x < 0 ? 90f : -90f, MarblesClips.Crowd, solid: true));
        foreach (float side in new[] { -1f, 1f })
            Figure(scene, side < 0 ? "GuardLeft" : "GuardRight", CharacterLook.Guard, new Vector3(side * 1.7f, 0, course.LaneEnd + 1.6f), 180f, MarblesClips.Crowd, solid: true);

        var stage = scene.Create("Stage").AddComponent<MarbleStage>();
        stage.Shooter = shooter;
        stage.Crowd = crowd.ToArray();
    }

    static Animator Figure(Scene scene, string name, CharacterLook look, Vector3 at, float yaw, AnimatorController states, bool solid)
    {
        var root = CharacterBuilder.Build(scene, name, look);
        root.Transform.Position = at;
        root.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        var animator = root.GetComponent<Animator>()!;
        animator.Controller = states;
        // The Animator starts every figure on the same frame of its loop; a spread keeps a crowd from moving as one.
        animator.Speed = 0.9f + (name.Length % 5) * 0.05f;
        if (solid)
        {
            var legs = root.AddComponent<CapsuleCollider>();
            legs.Radius = 0.28f;
            legs.Height = CharacterBuilder.Height;
            legs.Center = new Vector3(0, CharacterBuilder.Height / 2, 0);
        }
        return animator;
    }
}
