using System.Globalization;
using Trials.Game.State;

namespace Trials.Game.LevelFramework;

/// <summary>
/// The lose card's words as it comes up: what ended the round, as the level names it, and what its retry button
/// will do with the chances left.
/// </summary>
public sealed class LoseCard : Component
{
    public const string Eliminated = "ELIMINATED", TimeUp = "TIME UP";
    public const string Retry = "RETRY", StartOver = "START OVER";

    /// <summary>What ended the round; the level sets it as it loses.</summary>
    public string Cause = Eliminated;
    /// <summary>For a level lost either by its own rule or by its clock: whether the clock ran out, which the card then names.</summary>
    public Func<bool>? TimeRanOut;
    public UIText? Title, Note, RetryLabel;

    protected override void OnEnable()
    {
        if (Title != null) Title.Text = TimeRanOut?.Invoke() == true ? TimeUp : Cause;
        // A main-world card has no chances to tell (and the numbered world's manager may be a stale one).
        if (Note == null && RetryLabel == null) return;
        var gm = gamemanager.instance;
        if (gm == null) return;
        var (note, retry) = Chances(gm.getLevel(), gm.getlive());
        if (Note != null) Note.Text = note;
        if (RetryLabel != null) RetryLabel.Text = retry;
    }

    /// <summary>The note and the retry button's label for a loss on <paramref name="level"/> with <paramref name="live"/> chances already spent.</summary>
    public static (string Note, string Retry) Chances(int level, int live)
    {
        // The first level gives every chance back as it loads, so retrying it never costs one.
        if (level <= 0) return ("Retrying the first level costs no chance.", Retry);
        int left = UiManager.Chances - 1 - live;
        if (left <= 0) return ("No chances left: back to level 1.", StartOver);
        return (string.Create(CultureInfo.InvariantCulture, $"Retrying costs a chance: {left} left."), Retry);
    }
}
