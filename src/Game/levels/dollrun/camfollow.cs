/*
 * Records the offset between camera and player at start, then each frame closes part of the gap to
 * the player's position plus that offset.
 */
namespace Trials.Game.Levels.DollRun;

/// <summary>Keeps the camera at its starting offset from the player, easing after it.</summary>
public sealed class camfollow : Component
{
    public PlayerController? playercont;
    public GameObject? playercContainer;
    public Vector3 offset;
    public float speed;

    protected override void OnStart()
    {
        playercont = FindFirst<PlayerController>();
        if (playercont == null) return;
        playercContainer = playercont.GameObject;
        offset = Transform.Position - playercContainer.Transform.Position;
    }

    protected override void Update()
    {
        if (playercContainer == null || playercContainer.Destroyed) return;
        var position = Transform.Position;
        var goal = playercContainer.Transform.Position + offset;
        // With speed 5 and a 0.02 s frame it covers a tenth of the gap; the clamp stops a long
        // frame from overshooting the goal.
        Transform.Position = position + (goal - position) * Math.Clamp(speed * Engine.Time.DeltaTime, 0f, 1f);
    }
}
