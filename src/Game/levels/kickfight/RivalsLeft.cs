using System.Globalization;

namespace Trials.Game.Levels.KickFight;

/// <summary>Shows how many computer fighters are still standing, so the player sees the fight thin out.</summary>
public sealed class RivalsLeft : Component
{
    public UIText? Count;

    readonly List<lvl2playerAi> rivals = new();
    int shown = -1;

    protected override void LateUpdate()
    {
        if (Count == null) return;
        rivals.Clear();
        GameObject.Scene.FindAll(rivals);
        int standing = 0;
        foreach (var rival in rivals)
            if (!rival.die) standing++;
        if (standing == shown) return;
        shown = standing;
        Count.Text = standing.ToString(CultureInfo.InvariantCulture);
    }
}
