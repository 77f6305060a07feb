namespace Trials.Game.Frontend;

/// <summary>Keeps its object a fixed height above a target, so rain falls wherever the camera looks.</summary>
public sealed class FollowAbove : Component
{
    public Transform? Target;
    public float Height = 12f;
    /// <summary>How far ahead of the target, along its view, the object sits.</summary>
    public float Ahead = 10f;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        var ahead = Target.Forward with { Y = 0 };
        if (ahead.LengthSquared() > 1e-6f) ahead = Vector3.Normalize(ahead) * Ahead;
        Transform.Position = Target.Position + ahead + new Vector3(0, Height, 0);
    }
}
