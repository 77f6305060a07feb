using System.Globalization;
using Trials.Game.DollRun;
using Trials.Game.State;

namespace Trials.Game.Frontend;

/// <summary>
/// Turns the saved progress into the main run's set-up: the doll's variant, the level caption and the payout;
/// books a won run and reloads the main scene.
/// </summary>
public sealed class LEvels : Component
{
    public const string MainScene = "SampleScene";
    const int BasePayout = 1000;
    const int PayoutStep = 100;
    const int LastGrowingWin = 39;
    const int TopPayout = 5000;
    const int RateUsStarts = 6;

    public UIText? menuLeveltext;
    public UIText? levelText;
    public UIText? coinText;
    public UIText? coinText2;
    public Baby? script;
    public GameObject? RateUs;
    public int CoinMiktari;

    // One booking per load: a second confirm before the reload lands must not pay twice.
    bool booked;
    int shownCoins = int.MinValue, shownPayout = int.MinValue;

    /// <summary>The payout of the next win after <paramref name="wins"/> won runs; null for a count the game never writes.</summary>
    public static int? Payout(int wins) => wins switch
    {
        < 0 => null,
        <= LastGrowingWin => BasePayout + PayoutStep * wins,
        _ => TopPayout,
    };

    protected override void OnCreate()
    {
        var prefs = Engine.Prefs;
        booked = false;
        CoinMiktari = Payout(prefs.GetInt(SaveKeys.CoinVer)) ?? CoinMiktari;
        Show(coinText2, prefs.GetInt(SaveKeys.Coins));
        SaveKeys.FixUpMainRun(prefs);
        string caption = Caption(prefs.GetInt(SaveKeys.LevelsText));
        if (menuLeveltext != null) menuLeveltext.Text = caption;
        if (levelText != null) levelText.Text = caption;
        Show(coinText, prefs.GetInt(SaveKeys.Coins));

        int cycle = prefs.GetInt(SaveKeys.LevelsNew);
        if (script != null && cycle is >= 1 and <= 4) script.Hangisi = cycle;
        if (cycle == 2)
        {
            int starts = SaveKeys.Add(prefs, SaveKeys.RateUs, 1);
            RateUs?.SetActive(starts < RateUsStarts);
        }
    }

    protected override void Update()
    {
        ShowChanged(coinText, Engine.Prefs.GetInt(SaveKeys.Coins), ref shownCoins);
        ShowChanged(coinText2, CoinMiktari, ref shownPayout);
    }

    /// <summary>Books the won run: next cycle position, level and payout counter, the payout paid, the scene reloaded.</summary>
    public void LevelBasarili()
    {
        Book(Engine, CoinMiktari, booked);
        booked = true;
    }

    /// <summary>Full speed and volume, then (unless already booked) a won run paid and the main scene reloaded.</summary>
    internal static void Book(Engine engine, int payout, bool alreadyBooked)
    {
        engine.Time.TimeScale = 1f;
        engine.Audio.Volume = 1f;
        if (alreadyBooked) return;
        var prefs = engine.Prefs;
        SaveKeys.Add(prefs, SaveKeys.LevelsNew, 1);
        SaveKeys.Add(prefs, SaveKeys.LevelsText, 1);
        SaveKeys.Add(prefs, SaveKeys.CoinVer, 1);
        SaveKeys.Add(prefs, SaveKeys.Coins, payout);
        engine.LoadSceneAsync(MainScene);
    }

    /// <summary>"LEVEL " followed by the number.</summary>
    public static string Caption(int level) => "LEVEL " + level.ToString(CultureInfo.InvariantCulture);

    internal static void Show(UIText? text, int value)
    {
        if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a value read every frame, making a new text only when it changed, so the frame makes no garbage.</summary>
    internal static void ShowChanged(UIText? text, int value, ref int shown)
    {
        if (value == shown) return;
        shown = value;
        Show(text, value);
    }
}
