namespace Trials.Game.Levels.GlassBridge;

/// <summary>A panel's shattered glass: when it is first switched on, each shard is thrown outward and down.</summary>
public sealed class Level_4_GlassBreak : Component
{
    public Rigidbody[] list_glass_parts = Array.Empty<Rigidbody>();
    public float speed;

    protected override void OnStart()
    {
        var random = Engine.Random;
        foreach (var part in list_glass_parts)
        {
            if (part == null) continue;
            int a = random.Range(-2, 2);
            // Down only: one of -2, -3, -4.
            int b = -random.Range(2, 5);
            int c = random.Range(-2, 2);
            part.AddForce(new Vector3(speed * a, speed * b, speed * c), ForceMode.Impulse);
        }
    }
}
