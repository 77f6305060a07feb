namespace Trials.Game.Frontend;

/// <summary>
/// A fixed view: while its object is active it holds the main camera at its own pose, over whatever else
/// moves the camera. The menu's and the shop's cameras are posts; with both off the run's camera rules.
/// </summary>
public sealed class CameraPost : Component
{
    public Camera? Camera;

    protected override void LateUpdate()
    {
        if (Camera == null) return;
        Camera.Transform.Position = Transform.Position;
        Camera.Transform.Rotation = Transform.Rotation;
    }

    /// <summary>Puts the post at <paramref name="at"/>, looking at <paramref name="lookAt"/>.</summary>
    public void Aim(Vector3 at, Vector3 lookAt)
    {
        Transform.Position = at;
        Transform.LookAt(lookAt);
    }
}
