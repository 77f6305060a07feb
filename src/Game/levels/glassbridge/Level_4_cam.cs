/*
 * Follows a target with one reusable motion: start_follow records the camera's offset and creates
 * the motion, and Update later restarts it towards a newly worked-out destination. Until
 * start_follow has run with a target, Update does nothing.
 */
using Trials.Platform.Tweening;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>Keeps the camera behind the character along the bridge: height and depth follow, the camera's x stays at world 0.</summary>
public sealed class Level_4_cam : Component
{
    public Transform? target;
    public Vector3 targetLastPos;
    public Vector3 ofsset;
    public float speed_cam;
    public Motion tween;
    public Ease ease;
    public bool is_active;

    public void start_follow()
    {
        if (target == null) return;
        ofsset = Transform.Position - target.Position;
        var destination = Destination(target.Position);
        tween = Engine.Motions.Move(Transform, destination, speed_cam).Eased(ease).Keep();
        targetLastPos = destination;
        is_active = true;
    }

    protected override void Update()
    {
        if (!is_active || target == null) return;
        var at = target.Position;
        if (targetLastPos == at) return;
        var destination = Destination(at);
        tween.RestartTowards(destination);
        targetLastPos = destination;
    }

    /// <summary>
    /// With an offset of (0, 5, -8), a target at (2, 1, 10) gives (0, 6, 2).
    /// </summary>
    Vector3 Destination(Vector3 at) => new(0f, at.Y + ofsset.Y, at.Z + ofsset.Z);
}
