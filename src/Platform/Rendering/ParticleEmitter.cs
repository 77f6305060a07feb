using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Rendering;

/// <summary>Confetti, blood, rain and the like: particles born at the object and moved each frame by cosmetic draws.</summary>
public sealed class ParticleEmitter : Component
{
    public int Capacity = 256;
    /// <summary>Particles born per second while active; 0 for bursts only.</summary>
    public float Rate;
    /// <summary>Particles born at once each time the object becomes active.</summary>
    public int BurstOnEnable;
    public float Lifetime = 2f;
    public float Speed = 5f;
    /// <summary>0 to 1: how far directions spread from the object's up axis (1 = every direction).</summary>
    public float Spread = 0.5f;
    public Vector3 Gravity = new(0, -9.81f, 0);
    public float Drag = 0.5f;
    public float Size = 0.1f;
    /// <summary>Birth area: a box of these full extents around the object.</summary>
    public Vector3 Area;
    public Color[] Palette = { Color.White };
    public ParticleShape Shape = ParticleShape.Cube;
    /// <summary>Height of the ground; particles stop there.</summary>
    public float FloorY = float.NegativeInfinity;

    Particle[] particles = Array.Empty<Particle>();
    float owed;

    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, Count);

    protected internal override void OnCreate()
    {
        particles = new Particle[Capacity];
        Count = 0;
        owed = 0;
    }

    protected internal override void OnEnable() => Emit(BurstOnEnable);

    /// <summary>Gives birth to <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        var rng = Engine.CosmeticRandom;
        var origin = Transform.Position;
        var up = Transform.Up;
        for (int i = 0; i < n && Count < particles.Length; i++)
        {
            var dir = up + new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)) * Spread * 2f;
            if (dir.LengthSquared() < 1e-6f) dir = up;
            dir = Vector3.Normalize(dir);
            var offset = new Vector3(rng.Range(-0.5f, 0.5f) * Area.X, rng.Range(-0.5f, 0.5f) * Area.Y, rng.Range(-0.5f, 0.5f) * Area.Z);
            particles[Count++] = new Particle
            {
                Position = origin + Vector3.Transform(offset, Transform.Rotation),
                Velocity = dir * Speed * rng.Range(0.6f, 1f),
                Life = Lifetime * rng.Range(0.7f, 1f),
                Spin = rng.Range(0f, 6.28f),
                Color = Palette[rng.Range(0, Palette.Length)],
            };
        }
    }

    protected internal override void LateUpdate()
    {
        float dt = Engine.Time.DeltaTime;
        if (Rate > 0f)
        {
            owed += Rate * dt;
            int n = (int)owed;
            owed -= n;
            Emit(n);
        }
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--Count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Spin += dt * 4f;
            if (p.Position.Y < FloorY)
            {
                p.Position.Y = FloorY;
                p.Velocity = Vector3.Zero;
            }
        }
    }

    public void Clear() => Count = 0;
}
