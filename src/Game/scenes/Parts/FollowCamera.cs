namespace Trials.Game.Scenes.Parts;

/// <summary>Keeps the camera behind and above its target, easing after it.</summary>
public sealed class FollowCamera : Component
{
    public Transform? Target;
    public Vector3 Offset = new(0, 5.5f, -8.5f);
    /// <summary>How far ahead of the target the camera looks.</summary>
    public float LookAhead = 6f;
    public float Smoothing = 4f;

    protected override void OnStart() => Snap();

    public void Snap()
    {
        if (Target == null) return;
        Transform.Position = Target.Position + Offset;
        Transform.LookAt(Target.Position + new Vector3(0, 1.2f, LookAhead));
    }

    protected override void LateUpdate()
    {
        if (Target == null) return;
        float k = MathF.Min(1f, Engine.Time.DeltaTime * Smoothing);
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position + Offset, k);
        Transform.LookAt(Target.Position + new Vector3(0, 1.2f, LookAhead));
    }
}
