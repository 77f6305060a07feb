namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// Sets a panel's shards tumbling as they fly, and lets each one rest for good once it lies still at the bottom (or has slipped through it),
/// so a shattered bridge costs the physics nothing once it has come down.
/// </summary>
public sealed class ShardScatter : Component
{
    const float Spin = 7f;
    const float StillSpeed = 0.25f;
    // Deeper than this under the bottom, a shard has slipped through it and is out of sight for good.
    const float Lost = 3f;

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
            if (!shard.Enabled) continue;
            float y = shard.Transform.Position.Y;
            if (y > BottomY || (y > BottomY - Lost && shard.Velocity.LengthSquared() > StillSpeed * StillSpeed)) continue;
            shard.Enabled = false;
            resting++;
        }
        if (resting == Shards.Length) Enabled = false;
    }
}
