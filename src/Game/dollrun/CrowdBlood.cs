namespace Trials.Game.DollRun;

/// <summary>Splashes blood where a contestant of the crowd falls dead: one emitter serves the whole crowd.</summary>
public sealed class CrowdBlood : Component
{
    public Mahkum[] Crowd = Array.Empty<Mahkum>();
    public ParticleEmitter? Splash;
    public int Burst = 40;
    public float Lift = 0.9f;

    bool[] seen = Array.Empty<bool>();

    protected override void OnCreate() => seen = new bool[Crowd.Length];

    protected override void LateUpdate()
    {
        if (Splash == null) return;
        for (int i = 0; i < Crowd.Length; i++)
        {
            if (seen[i] || !Crowd[i].Death) continue;
            seen[i] = true;
            Splash.Transform.Position = Crowd[i].Transform.Position + new Vector3(0, Lift, 0);
            Splash.Emit(Burst);
        }
    }
}
