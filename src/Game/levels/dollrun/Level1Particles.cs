using Trials.Game.Scenes.Builders;

namespace Trials.Game.Levels.DollRun;

/// <summary>The doll-run level's blood burst (a template copied onto whoever is shot) and the win confetti.</summary>
public static class Level1Particles
{
    /// <summary>Inactive: each copy bursts once when it is switched on.</summary>
    public static GameObject BloodTemplate(Scene scene)
    {
        var go = scene.Create("BloodEffect");
        var e = go.AddComponent<ParticleEmitter>();
        e.Capacity = 90;
        e.BurstOnEnable = 90;
        e.Lifetime = 2.4f;
        e.Speed = 3.2f;
        e.Spread = 0.75f;
        e.Drag = 0.8f;
        e.Size = 0.07f;
        e.Palette = ParticleColours.Blood;
        e.FloorY = 0.03f;
        go.SetActive(false);
        return go;
    }

    /// <summary>Confetti raining round the winner; inactive until the win.</summary>
    public static GameObject WinConfetti(Scene scene, GameObject over)
    {
        var go = scene.Create("WinEffect", over);
        go.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Capacity = 600;
        e.BurstOnEnable = 160;
        e.Rate = 70f;
        e.Lifetime = 3.5f;
        e.Speed = 2.5f;
        e.Spread = 1f;
        e.Gravity = new Vector3(0f, -2.2f, 0f);
        e.Drag = 1.2f;
        e.Size = 0.11f;
        e.Area = new Vector3(7f, 0.5f, 7f);
        e.Palette = ParticleColours.Confetti;
        e.Shape = ParticleShape.Flake;
        e.FloorY = 0.03f;
        go.SetActive(false);
        return go;
    }
}
