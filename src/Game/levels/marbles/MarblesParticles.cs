using Trials.Game.Scenes.Builders;

namespace Trials.Game.Levels.Marbles;

/// <summary>The marbles level's win: confetti bursting over the hole and drifting down round it.</summary>
public static class MarblesParticles
{
    /// <summary>Inactive until the win.</summary>
    public static GameObject Confetti(Scene scene, GameObject hole)
    {
        var go = scene.Create("WinEffect", hole);
        go.Transform.LocalPosition = new Vector3(0f, 3.5f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Capacity = 500;
        e.BurstOnEnable = 220;
        e.Rate = 50f;
        e.Lifetime = 3.2f;
        e.Speed = 3.5f;
        e.Spread = 1f;
        e.Gravity = new Vector3(0f, -2.4f, 0f);
        e.Drag = 1.4f;
        e.Size = 0.09f;
        e.Area = new Vector3(4f, 0.5f, 4f);
        e.Palette = ParticleColours.Confetti;
        e.Shape = ParticleShape.Flake;
        e.FloorY = 0.03f;
        go.SetActive(false);
        return go;
    }
}
