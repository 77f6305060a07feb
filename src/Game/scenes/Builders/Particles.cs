namespace Trials.Game.Scenes.Builders;

/// <summary>
/// How a confetti effect falls: what each kit tunes for its spot and camera. The look (flakes in the confetti
/// colours) is the same everywhere.
/// </summary>
public readonly record struct ConfettiFall(int Capacity, int Burst, float Rate, float Lifetime, float Speed, float Spread,
    float Gravity, float Drag, float Size, Vector3 Area, float FloorY = 0.03f);

/// <summary>The particle effects the levels, the missions, the main scene and the shop share: the blood burst and confetti.</summary>
public static class Particles
{
    /// <summary>The rain round a winner of the levels and the missions.</summary>
    public static readonly ConfettiFall WinRain = new(600, 160, 70f, 3.5f, 2.5f, 1f, -2.2f, 1.2f, 0.11f, new Vector3(7f, 0.5f, 7f));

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

    /// <summary>The win's confetti raining five metres over <paramref name="over"/>; inactive until the win.</summary>
    public static GameObject WinConfetti(Scene scene, GameObject over) =>
        Confetti(scene, "WinEffect", over, new Vector3(0f, 5f, 0f), WinRain);

    /// <summary>Confetti <paramref name="at"/> under <paramref name="parent"/>, falling as <paramref name="fall"/> says; inactive until switched on.</summary>
    public static GameObject Confetti(Scene scene, string name, GameObject? parent, Vector3 at, ConfettiFall fall, Color[]? colours = null)
    {
        var go = scene.Create(name, parent);
        go.Transform.LocalPosition = at;
        var e = go.AddComponent<ParticleEmitter>();
        e.Capacity = fall.Capacity;
        e.BurstOnEnable = fall.Burst;
        e.Rate = fall.Rate;
        e.Lifetime = fall.Lifetime;
        e.Speed = fall.Speed;
        e.Spread = fall.Spread;
        e.Gravity = new Vector3(0f, fall.Gravity, 0f);
        e.Drag = fall.Drag;
        e.Size = fall.Size;
        e.Area = fall.Area;
        e.Palette = colours ?? ParticleColours.Confetti;
        e.Shape = ParticleShape.Flake;
        e.FloorY = fall.FloorY;
        go.SetActive(false);
        return go;
    }
}
