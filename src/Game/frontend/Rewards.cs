using Trials.Game.State;
using Trials.Platform.Preferences;

namespace Trials.Game.Frontend;

/// <summary>
/// The main world's daily rewards: four days, each claimed once per install into "Coins". Claiming a day
/// opens the next only when the screen's scene next loads, so at most one new day per load.
/// </summary>
public sealed class Rewards : Component
{
    /// <summary>Coins for days 1 to 4.</summary>
    public static readonly int[] Amounts = [3500, 7500, 15000, 30000];
    public const int Days = 4;

    public AudioSource? ses;
    public GameObject? EarnedMenu;
    public GameObject? Day1Tick;
    public GameObject? Day2Tick;
    public GameObject? Day3Tick;
    public GameObject? Day4Tick;
    public GameObject? Day2Locked;
    public GameObject? Day3Locked;
    public GameObject? Day4Locked;

    protected override void OnCreate() =>
        ShowSaved(Engine.Prefs, [Day1Tick, Day2Tick, Day3Tick, Day4Tick], [Day2Locked, Day3Locked, Day4Locked], openFourth: true);

    public void Day1() => Claim(1, Day1Tick, null);
    public void Day2() => Claim(2, Day2Tick, Day2Locked);
    public void Day3() => Claim(3, Day3Tick, Day3Locked);
    public void Day4() => Claim(4, Day4Tick, Day4Locked);

    void Claim(int day, GameObject? tick, GameObject? ownLock)
    {
        var prefs = Engine.Prefs;
        ses?.Play();
        EarnedMenu?.SetActive(true);
        SaveKeys.Add(prefs, SaveKeys.Coins, Amounts[day - 1]);
        prefs.SetInt(SaveKeys.Day(day), 1);
        tick?.SetActive(true);
        ownLock?.SetActive(false);
    }

    /// <summary>
    /// The saved days on either screen: each claimed day shows its mark and opens the next day's lock, on its
    /// own whatever the earlier days say; <paramref name="openFourth"/> also opens day 4's lock once day 4 is claimed.
    /// </summary>
    internal static void ShowSaved(PreferenceStore prefs, GameObject?[] marks, GameObject?[] locks, bool openFourth)
    {
        for (int day = 1; day <= Days; day++)
        {
            if (prefs.GetInt(SaveKeys.Day(day)) != 1) continue;
            marks[day - 1]?.SetActive(true);
            if (day < Days) locks[day - 1]?.SetActive(false);
            else if (openFourth) locks[Days - 2]?.SetActive(false);
        }
    }
}
