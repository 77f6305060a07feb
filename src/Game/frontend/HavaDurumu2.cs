namespace Trials.Game.Frontend;

/// <summary>
/// The weather of one load of the main scene: one of four skies drawn at creation, its ambient light
/// enforced every frame, and rain while the weather is rainy.
/// </summary>
public sealed class HavaDurumu2 : Component
{
    public const int Rain = 3;

    static readonly Color[] Ambient =
    {
        Rgb(209, 209, 209),
        Rgb(155, 187, 248),
        Rgb(255, 209, 182),
        Rgb(157, 157, 157),
        Rgb(99, 99, 99),
    };

    public Sky? DefSky;
    public Sky? Sky1;
    public Sky? Sky2;
    public Sky? Sky3;
    public GameObject? Yagmur;
    public GameObject? YagmurSes;
    public int sayi;

    /// <summary>The ambient light of a weather number; null outside 0 to 4.</summary>
    public static Color? AmbientOf(int weather) => weather is >= 0 and < 5 ? Ambient[weather] : null;

    /// <summary>An 8-bit colour in the engine's 0 to 1 channels, alpha 0.</summary>
    public static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 0f);

    protected override void OnCreate()
    {
        sayi = Engine.Random.Range(0, 4);
        var sky = sayi switch { 0 => DefSky, 1 => Sky1, 2 => Sky2, _ => Sky3 };
        sky?.ApplyTo(GameObject.Scene.Look);
    }

    protected override void Update()
    {
        if (AmbientOf(sayi) is not { } ambient) return;
        GameObject.Scene.Look.Ambient = ambient;
        if (sayi != Rain) return;
        Yagmur?.SetActive(true);
        YagmurSes?.SetActive(true);
    }
}
