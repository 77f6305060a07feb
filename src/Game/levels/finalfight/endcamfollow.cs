/*
 * Each physics step eases the camera toward the player's position plus an offset measured once at
 * start, until endplayerctr sets stopfolow and moves the main camera itself.
 */
namespace Trials.Game.Levels.FinalFight;

/// <summary>The run camera: keeps its starting offset from the player, easing after it, until the fight view takes over.</summary>
public sealed class endcamfollow : Component
{
    public endplayerctr? playercont;
    public GameObject? playercContainer;
    public Vector3 offset;
    public float speed;

    protected override void OnStart()
    {
        playercont = FindFirst<endplayerctr>();
        if (playercont == null) return;
        playercContainer = playercont.GameObject;
        // Overwrites any preset value, so the camera's placement in the scene decides the framing.
        offset = Transform.Position - playercContainer.Transform.Position;
        Follow();
    }

    protected override void PhysicsStep() => Follow();

    void Follow()
    {
        if (playercContainer == null || playercContainer.Destroyed || playercont == null || playercont.stopfolow) return;
        var position = Transform.Position;
        var goal = playercContainer.Transform.Position + offset;
        // The clamp prevents overshoot: a factor of 0.1 shrinks a 2 m gap to 1.8 m, and 1 lands on
        // the goal.
        Transform.Position = position + (goal - position) * Math.Clamp(speed * Engine.Time.DeltaTime, 0f, 1f);
    }
}
