namespace Trials.Game.Missions;

/// <summary>The light of a mission: sky, fog, ambient and sun, and whether the lamps are lit.</summary>
public sealed record MissionMood(Color SkyTop, Color SkyHorizon, Color Fog, Color Ambient, Color Sun, float SunIntensity, float SunPitch, float SunYaw, bool Lamps)
{
    public static readonly MissionMood Morning = new(Color.FromHex(0x5aa2ea), Color.FromHex(0xffe3c4), Color.FromHex(0xf3e2d0),
        new Color(0.58f, 0.56f, 0.6f), Color.FromHex(0xffe6c2), 0.95f, 28f, 60f, false);
    public static readonly MissionMood Day = new(Color.FromHex(0x3f8fe6), Color.FromHex(0xc4e6ff), Color.FromHex(0xd3ebff),
        new Color(0.56f, 0.56f, 0.62f), Color.FromHex(0xfff5e1), 1f, 52f, -35f, false);
    public static readonly MissionMood Afternoon = new(Color.FromHex(0x4b8ad6), Color.FromHex(0xffe9b8), Color.FromHex(0xf5e6c8),
        new Color(0.55f, 0.53f, 0.55f), Color.FromHex(0xffdfa8), 1f, 36f, -120f, false);
    public static readonly MissionMood Dusk = new(Color.FromHex(0x4a4e8f), Color.FromHex(0xff9d6b), Color.FromHex(0xe8a27f),
        new Color(0.5f, 0.44f, 0.52f), Color.FromHex(0xffa36b), 0.85f, 14f, -150f, true);
    public static readonly MissionMood Night = new(Color.FromHex(0x0d1433), Color.FromHex(0x2c3f73), Color.FromHex(0x22304f),
        new Color(0.36f, 0.4f, 0.55f), Color.FromHex(0xa9c2ff), 0.55f, 48f, 30f, true);

    /// <summary>Where the fog starts and where it hides everything, metres from the camera.</summary>
    public float FogStart => Lamps ? 30f : 45f;
    public float FogEnd => Lamps ? 150f : 210f;
}
