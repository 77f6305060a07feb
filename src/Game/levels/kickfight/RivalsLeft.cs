using System.Globalization;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.KickFight;

/// <summary>
/// Shows how many computer fighters are still standing, so the player sees the fight thin out; once none is, a
/// banner says the player is the last one standing and counts the clock down to the win.
/// </summary>
public sealed class RivalsLeft : Component
{
    public const string LastStandingName = "LastStanding";
    static readonly string[] WinIn = Enumerable.Range(0, 100).Select(s => "The win is yours in " + s.ToString(CultureInfo.InvariantCulture) + " s").ToArray();

    public UIText? Count;
    public lvl2playerctr? Player;
    /// <summary>The banner shown while the player stands alone, and its line with the seconds left.</summary>
    public GameObject? LastStanding;
    public UIText? WinLine;

    readonly List<lvl2playerAi> rivals = new();
    int shown = -1, shownSeconds = -1;

    protected override void LateUpdate()
    {
        if (Count == null) return;
        rivals.Clear();
        GameObject.Scene.FindAll(rivals);
        int standing = 0;
        foreach (var rival in rivals)
            if (!rival.die) standing++;
        Banner(standing == 0 && Player is { die: false, win: false, GmRun: true });
        if (standing == shown) return;
        shown = standing;
        Count.Text = standing.ToString(CultureInfo.InvariantCulture);
    }

    void Banner(bool alone)
    {
        if (LastStanding == null) return;
        if (LastStanding.ActiveSelf != alone) LastStanding.SetActive(alone);
        if (!alone || WinLine == null || UiManager.instance is not { } ui) return;
        // The clock above shows whole seconds cut down; the banner agrees with it.
        int seconds = Math.Clamp((int)ui.t, 0, WinIn.Length - 1);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        WinLine.Text = WinIn[seconds];
    }
}
