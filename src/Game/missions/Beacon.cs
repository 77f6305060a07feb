namespace Trials.Game.Missions;

/// <summary>Bobs and turns the marker over the exit, so that it catches the eye from across the ground.</summary>
public sealed class Beacon : Component
{
    public float Bob = 0.25f;
    public float BobsPerSecond = 0.8f;
    public float DegreesPerSecond = 90f;

    Vector3 rest;

    protected override void OnStart() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        float t = (float)Engine.Time.Now;
        Transform.LocalPosition = rest + new Vector3(0f, Bob * MathF.Sin(t * BobsPerSecond * 2f * MathF.PI), 0f);
        Transform.LocalRotation = MathUtil.Euler(0f, t * DegreesPerSecond % 360f, 0f);
    }
}
