/*
 * Builds the weather of a scene and leaves one HavaDurumu2 component in charge of it. Build gives
 * that component the four skies, then creates a rain emitter that follows the camera and a looping
 * rain sound, and stores both in its fields. The two objects are left inactive, so no rain is seen
 * or heard until they are switched on.
 */
using Trials.Game.Scenes.Sound;

namespace Trials.Game.Frontend;

/// <summary>The weather of the main scene: four skies (sunny, blue, sunset, rain), the falling rain round the camera and its sound.</summary>
public static class WeatherKit
{
    public static readonly Sky Sunny = new(Color.FromHex(0x3f8fe6), Color.FromHex(0xc4e6ff), Color.FromHex(0xd3ebff));
    public static readonly Sky Blue = new(Color.FromHex(0x1f5fd1), Color.FromHex(0x9cc8ff), Color.FromHex(0xb3d4fb));
    public static readonly Sky Sunset = new(Color.FromHex(0x5b4a9e), Color.FromHex(0xffa36b), Color.FromHex(0xf6b98e));
    public static readonly Sky Rain = new(Color.FromHex(0x4c5866), Color.FromHex(0x9aa6b2), Color.FromHex(0xa3adb8));

    static readonly Color[] Drops = { Color.FromHex(0xcfe3ff, 0.75f), Color.FromHex(0xe6f0ff, 0.6f) };

    public static HavaDurumu2 Build(Scene scene, Transform camera)
    {
        var weather = scene.Create("Weather").AddComponent<HavaDurumu2>();
        (weather.DefSky, weather.Sky1, weather.Sky2, weather.Sky3) = (Sunny, Blue, Sunset, Rain);

        var rain = scene.Create("Yagmur");
        var drops = rain.AddComponent<ParticleEmitter>();
        // Room for every drop alive at once: 900 a second living 1.4 seconds makes 1260, under the
        // 1400 allowed.
        drops.Capacity = 1400;
        drops.Rate = 900f;
        drops.Lifetime = 1.4f;
        drops.Speed = 2f;
        drops.Spread = 0.05f;
        drops.Gravity = new Vector3(0, -22f, 0);
        drops.Drag = 0f;
        drops.Size = 0.035f;
        drops.Area = new Vector3(34f, 0.5f, 34f);
        drops.Shape = ParticleShape.Streak;
        drops.FloorY = 0.02f;
        drops.Palette = Drops;
        // Half a turn about X points the emitter's own up axis at the ground.
        rain.Transform.Rotation = MathUtil.Euler(180, 0, 0);
        var follow = rain.AddComponent<FollowAbove>();
        follow.Target = camera;
        rain.SetActive(false);

        var sound = scene.Create("YagmurSes");
        // PlayOnEnable ties the loop to the object's active state, so switching the object on
        // starts the sound.
        SoundBank.AddSource(sound, "rain", 0.55f, loop: true).PlayOnEnable = true;
        sound.SetActive(false);

        weather.Yagmur = rain;
        weather.YagmurSes = sound;
        return weather;
    }
}
