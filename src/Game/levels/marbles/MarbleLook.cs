namespace Trials.Game.Levels.Marbles;

/// <summary>Gives each marble the colour of its icon and keeps its shadow on whatever lies under it: the lane or the sand.</summary>
public sealed class MarbleLook : Component
{
    public MeshRenderer? Core;
    /// <summary>Height of the lane's felt; the lane runs along z through x = 0.</summary>
    public float CourseTop;
    public float CourseHalfWidth;

    BlobShadow? shadow;

    protected override void OnStart()
    {
        shadow = GetComponent<BlobShadow>();
        var spawner = FindFirst<lvl5marbleinstant>();
        if (Core == null || spawner == null) return;
        // The spawner has counted this marble already.
        int index = Math.Clamp(spawner.i - 1, 0, MarbleKit.Colours.Length - 1);
        Core.Material = new Material(MarbleKit.Colours[index]);
    }

    protected override void LateUpdate()
    {
        if (shadow == null) return;
        var p = Transform.Position;
        shadow.GroundY = MathF.Abs(p.X) <= CourseHalfWidth && p.Y >= CourseTop ? CourseTop : 0f;
    }
}
