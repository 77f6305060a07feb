namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// Sets a panel's shards tumbling as they fly, and lets each one rest for good once it lies still at the bottom,
/// so a shattered bridge costs the physics nothing once it has come down.
/// </summary>
public sealed class ShardScatter : Component
{
    const float Spin = 7f;
    const float StillSpeed = 0.25f;

    public Rigidbody[] Shards = Array.Empty<Rigidbody>();
    /// <summary>Shards lower than this have reached the bottom.</summary>
    public float BottomY;

    int resting;

    protected override void OnStart()
    {
        var random = Engine.CosmeticRandom;
        foreach (var shard in Shards)
            shard.AngularVelocity = new Vector3(random.Range(-Spin, Spin), random.Range(-Spin, Spin), random.Range(-Spin, Spin));
        resting = 0;
    }

    protected override void Update()
    {
        foreach (var shard in Shards)
        {
            if (!shard.Enabled || shard.Transform.Position.Y > BottomY || shard.Velocity.LengthSquared() > StillSpeed * StillSpeed) continue;
            shard.Enabled = false;
            resting++;
        }
        if (resting == Shards.Length) Enabled = false;
    }
}
