using System.Globalization;
using Trials.Game.State;

namespace Trials.Game.Frontend;

/// <summary>
/// The challenge rewards: the same four days as <see cref="Rewards"/>, sharing its claim flags, paid into the
/// numbered levels' "coin" with the amount won and the new balance on show.
/// </summary>
public sealed class RewardsNew : Component
{
    /// <summary>Coins for days 1 to 4.</summary>
    public static readonly int[] Amounts = [5000, 10000, 15000, 20000];

    int coinScore;

    public UIText? coinText;
    public AudioSource? ses;
    public GameObject? EarnedMenu;
    public UIText? goldText;
    public GameObject? Day1Done;
    public GameObject? Day2Done;
    public GameObject? Day3Done;
    public GameObject? Day4Done;
    public GameObject? Day2Locked;
    public GameObject? Day3Locked;
    public GameObject? Day4Locked;

    /// <summary>"#,##0": thousands grouped with a comma, no decimals.</summary>
    public static string Grouped(int value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    protected override void OnStart() =>
        Rewards.ShowSaved(Engine.Prefs, [Day1Done, Day2Done, Day3Done, Day4Done], [Day2Locked, Day3Locked, Day4Locked], openFourth: false);

    public void Day1() => Claim(1, Day1Done);
    public void Day2() => Claim(2, Day2Done);
    public void Day3() => Claim(3, Day3Done);
    public void Day4() => Claim(4, Day4Done);

    void Claim(int day, GameObject? done)
    {
        var prefs = Engine.Prefs;
        int amount = Amounts[day - 1];
        ses?.Play();
        done?.SetActive(true);
        if (goldText != null) goldText.Text = Grouped(amount);
        EarnedMenu?.SetActive(true);
        SaveKeys.Add(prefs, SaveKeys.Coin, amount);
        prefs.SetInt(SaveKeys.Day(day), 1);
        coinScore = prefs.GetInt(SaveKeys.Coin);
        if (coinText != null) coinText.Text = Grouped(coinScore);
    }
}
