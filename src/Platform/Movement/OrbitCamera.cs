using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Movement;

/// <summary>
/// Follows its target from behind at a distance and height; dragging the pointer anywhere outside the
/// controls turns it round the target. The target may be set before the camera starts.
/// </summary>
public sealed class OrbitCamera : Component
{
    public Transform? Target;
    public float Distance = 9f;
    public float Height = 6f;
    /// <summary>Height above the target's feet that the camera looks at.</summary>
    public float LookHeight = 1.4f;
    /// <summary>How far beyond the target, along the view, the camera aims, so the way ahead shows.</summary>
    public float LookAhead = 3f;
    /// <summary>Degrees of turn per canvas unit dragged.</summary>
    public float DragSensitivity = 0.25f;
    public float Smoothing = 6f;
    /// <summary>Degrees about the vertical; 0 looks along +z.</summary>
    public float Yaw;

    bool dragging;
    Vector2 lastPointer;

    protected internal override void OnStart()
    {
        if (Target != null) Yaw = MathUtil.ToEuler(Target.Rotation).Y;
        Snap();
    }

    /// <summary>Puts the camera at its place behind the target at once.</summary>
    public void Snap()
    {
        if (Target == null) return;
        Transform.Position = Wanted();
        Aim();
    }

    Vector3 Along => Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathUtil.Deg2Rad));

    Vector3 Wanted() => Target!.Position - Along * Distance + new Vector3(0, Height, 0);

    void Aim() => Transform.LookAt(Target!.Position + new Vector3(0, LookHeight, 0) + Along * LookAhead);

    protected internal override void LateUpdate()
    {
        var input = Engine.Input;
        // Only a press that began on nothing of the interface turns the view; the joystick's drags are its own.
        if (input.PointerWentDown)
        {
            dragging = !input.PointerOverInterface;
            lastPointer = input.PointerPosition;
        }
        if (!input.PointerHeld) dragging = false;
        if (dragging)
        {
            Yaw += (input.PointerPosition.X - lastPointer.X) * DragSensitivity;
            Yaw %= 360f;
        }
        lastPointer = input.PointerPosition;
        if (Target == null) return;
        float k = MathF.Min(1f, Engine.Time.DeltaTime * Smoothing);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(), k);
        Aim();
    }
}
