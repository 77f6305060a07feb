namespace Trials.Game.Hub;

/// <summary>Swings the camera slowly to and fro round a point, for a view that lives behind the menu.</summary>
public sealed class SlowOrbit : Component
{
    public Vector3 Centre;
    public float Distance = 13f;
    public float Height = 4.2f;
    /// <summary>How high above the centre the camera looks.</summary>
    public float LookUp = 4f;
    /// <summary>Widest swing either side, in degrees, and one swing's length in seconds.</summary>
    public float Swing = 18f;
    public float Period = 24f;

    // Unscaled: the view moves on even while time is held.
    protected override void LateUpdate()
    {
        float angle = Swing * MathF.Sin((float)Engine.Time.UnscaledNow * 2f * MathF.PI / Period) * MathUtil.Deg2Rad;
        var offset = new Vector3(MathF.Sin(angle) * Distance, Height, -MathF.Cos(angle) * Distance);
        Transform.Position = Centre + offset;
        Transform.LookAt(Centre + new Vector3(0, LookUp, 0));
    }
}
