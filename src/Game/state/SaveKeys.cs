using Trials.Platform.Preferences;

namespace Trials.Game.State;

/// <summary>
/// Every key the game keeps in the preference store. The texts are the stored format: never change one,
/// and spell a key nowhere else.
/// </summary>
public static class SaveKeys
{
    // Main-scene world.
    public const string Coins = "Coins";
    public const string CoinVer = "CoinVer";
    public const string LevelsNew = "LevelsNew";
    public const string LevelsText = "LevelsText";
    public const string RateUs = "RateUs";
    public const string LevelSec = "LevelSec";
    public const string Karakter2 = "Karakter2";
    public const string Karakter3 = "Karakter3";
    public const string Karakter4 = "Karakter4";
    public const string KarakterSelect = "KarakterSelect";
    public const string Day1 = "Day1";
    public const string Day2 = "Day2";
    public const string Day3 = "Day3";
    public const string Day4 = "Day4";
    public const string More1 = "More1";
    public const string More2 = "More2";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string FirstOpen = "FirstOpen";
    public const string Gamemodee = "Gamemodee";
    public const string OpenAd = "OpenAd";

    // Numbered-level world.
    public const string FirstTime = "firsttime";
    public const string Level = "level";
    public const string Live = "live";
    public const string Coin = "coin";
    public const string ActivSkin = "activSkin";
    public const string Count = "count";
    public const string PlayerCounter = "playerCounter";
    public const string Pourcentage = "pourcentage";
    public const string Menu = "menu";
    /// <summary>Scene index for the level manager's load operation; capital L, not the same key as <see cref="Level"/>.</summary>
    public const string LevelScene = "Level";

    /// <summary>The ownership flag of skin <paramref name="number"/>: "skin" followed by the number in decimal.</summary>
    public static string Skin(int number) => "skin" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The claimed flag of daily reward day 1 to 4.</summary>
    public static string Day(int day) => "Day" + day.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds to a balance or counter in one read-add-write. A sum past the largest 32-bit value stays at that
    /// value (and one below the smallest at that), instead of wrapping round to the other sign.
    /// </summary>
    public static int Add(PreferenceStore prefs, string key, int amount)
    {
        long sum = (long)prefs.GetInt(key) + amount;
        int value = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        prefs.SetInt(key, value);
        return value;
    }

    /// <summary>The main run's start-up fix-up: cycle position 0 or 5 and above becomes 1, level caption 0 becomes 1.</summary>
    public static void FixUpMainRun(PreferenceStore prefs)
    {
        int cycle = prefs.GetInt(LevelsNew);
        if (cycle == 0 || cycle >= 5) prefs.SetInt(LevelsNew, 1);
        if (prefs.GetInt(LevelsText) == 0) prefs.SetInt(LevelsText, 1);
    }

    /// <summary>One past the mission table's last mission: the highest value the missions' fix-up leaves in "LevelsNew".</summary>
    public const int MissionTableEnd = 21;

    /// <summary>The mission table's start-up fix-up: mission 0 becomes 1, above 21 becomes 21.</summary>
    public static void FixUpMissions(PreferenceStore prefs)
    {
        if (prefs.GetInt(LevelsNew) == 0) prefs.SetInt(LevelsNew, 1);
        if (prefs.GetInt(LevelsNew) > MissionTableEnd) prefs.SetInt(LevelsNew, MissionTableEnd);
    }

    /// <summary>The rewarded offers' start-up fix-up: offer levels 0 become 1.</summary>
    public static void FixUpOffers(PreferenceStore prefs)
    {
        if (prefs.GetInt(More1) == 0) prefs.SetInt(More1, 1);
        if (prefs.GetInt(More2) == 0) prefs.SetInt(More2, 1);
    }
}
