namespace Trials.Game.DollRun;

/// <summary>Turns a world-space panel to face the way the main camera faces, keeping only the chosen axes, then pushes it along its forward axis.</summary>
public class CameraRotateCanvas : Component
{
    public bool BillboardX = true;
    public bool BillboardY = true;
    public bool BillboardZ = true;
    public float OffsetToCamera;
    protected Vector3 localStartPosition;

    protected override void OnStart() => localStartPosition = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        var camera = Engine.MainCamera;
        if (camera == null) return;
        var q = camera.Transform.Rotation;
        var p = Transform.Position;
        Transform.LookAt(p + Vector3.Transform(Vector3.UnitZ, q), Vector3.Transform(Vector3.UnitY, q));
        if (!BillboardX || !BillboardY || !BillboardZ)
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(BillboardX ? e.X : 0, BillboardY ? e.Y : 0, BillboardZ ? e.Z : 0);
        }
        Transform.LocalPosition = localStartPosition;
        Transform.Position += Transform.Forward * OffsetToCamera;
    }
}
