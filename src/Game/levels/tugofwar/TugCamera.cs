using Trials.Platform.Tweening;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The camera behind the player's team: it gives a little with the rope while the contest runs, and once the rope
/// is cut it swings round to watch the throw from beside the gap.
/// </summary>
public sealed class TugCamera : Component
{
    public Level_3_Conroller? control;
    /// <summary>Where the camera goes to watch the ending.</summary>
    public Transform? endPost;
    /// <summary>The share of the rope's slide the camera follows.</summary>
    public float Follow = 0.5f;
    public float SwingSeconds = 1.4f;

    Vector3 home;
    bool started, ending;

    protected override void OnStart() => home = Transform.Position;

    protected override void LateUpdate()
    {
        if (control == null || ending) return;
        if (control.game_run)
        {
            started = true;
            Transform.Position = home + new Vector3(0, 0, control.Transform.Position.Z * Follow);
            return;
        }
        if (!started || endPost == null) return;
        ending = true;
        Engine.Motions.Move(Transform, endPost.Position, SwingSeconds).Eased(Ease.SineInOut);
        Engine.Motions.Turn(Transform, endPost.EulerAngles, SwingSeconds).Eased(Ease.SineInOut);
    }
}
