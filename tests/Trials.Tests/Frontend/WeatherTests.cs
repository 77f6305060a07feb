/*
 * Checks the weather that HavaDurumu2 draws when its scene loads: a number from 0 to 3 that
 * selects a sky, an ambient colour and, for 3, rain with its sound. Weather builds a scene with
 * just that component, and loading it again gives a new draw. RainyLoad repeats loads until the
 * draw is rain, for tests that need that state.
 */
using Trials.Game.Frontend;

namespace Trials.Tests.Frontend;

public sealed class WeatherTests
{
    /// <summary>
    /// The skies differ in their top colour alone, so comparing Top is enough to tell which one was
    /// applied.
    /// </summary>
    static readonly Sky[] Skies =
    {
        new(Color.FromHex(0x000001), Color.White, Color.White),
        new(Color.FromHex(0x000002), Color.White, Color.White),
        new(Color.FromHex(0x000003), Color.White, Color.White),
        new(Color.FromHex(0x000004), Color.White, Color.White),
    };

    /// <summary>
    /// Same order as Skies, so one drawn number indexes both tables.
    /// </summary>
    static readonly Color[] AmbientTable = { Rgb(209, 209, 209), Rgb(155, 187, 248), Rgb(255, 209, 182), Rgb(157, 157, 157) };

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 0f);

    static SceneList Weather() => new SceneList().Add("SampleScene", s =>
    {
        var w = s.Create("Weather").AddComponent<HavaDurumu2>();
        (w.DefSky, w.Sky1, w.Sky2, w.Sky3) = (Skies[0], Skies[1], Skies[2], Skies[3]);
        w.Yagmur = s.Create("Rain");
        w.YagmurSes = s.Create("RainSound");
        w.Yagmur.SetActive(false);
        w.YagmurSes.SetActive(false);
    });

    [Fact]
    public void Draw_OverManyLoads_GivesEachOfTheFourSkiesAQuarter_AndItsAmbient()
    {
        var host = new TestHost(Weather(), seed: 11);
        // The fifth slot counts draws of 4, which would lie just past the last sky.
        var seen = new int[5];
        const int loads = 2000;
        for (int i = 0; i < loads; i++)
        {
            host.Load("SampleScene");
            host.Frames(1);
            int w = host.Get<HavaDurumu2>().sayi;
            seen[w]++;
            Assert.Equal(Skies[w].Top, host.Scene.Look.SkyTop);
            Assert.Equal(AmbientTable[w], host.Scene.Look.Ambient);
            Assert.Equal(w == 3, host.Find("Rain").ActiveSelf && host.Find("RainSound").ActiveSelf);
        }
        // An even draw gives 2000 / 4 = 500 loads per sky, and 400 to 600 is accepted. The fixed
        // seed makes the counts repeatable.
        for (int w = 0; w < 4; w++) Assert.InRange(seen[w], loads / 4 - 100, loads / 4 + 100);
        Assert.Equal(0, seen[4]);
    }

    [Fact]
    public void Rain_ComesBackEveryFrameWhileTheWeatherIsRainy()
    {
        var host = RainyLoad(Weather());
        // Switching the object off by hand does not last: the component turns it on again during
        // the next frame.
        host.Find("Rain").SetActive(false);
        host.Frames(1);
        Assert.True(host.Find("Rain").ActiveSelf);
    }

    /// <summary>Loads the scene until the draw gives rain.</summary>
    internal static TestHost RainyLoad(SceneList scenes)
    {
        var host = new TestHost(scenes);
        // The bound keeps a broken draw from looping forever. At one chance in four, a hundred
        // loads without rain has a probability of about 3 in 10^13.
        for (int i = 0; i < 100; i++)
        {
            host.Load("SampleScene");
            host.Frames(1);
            if (host.Get<HavaDurumu2>().sayi == HavaDurumu2.Rain) return host;
        }
        throw new InvalidOperationException("no rain in a hundred loads");
    }
}
