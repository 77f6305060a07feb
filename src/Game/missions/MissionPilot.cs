using Trials.Game.Levels.KickFight;

namespace Trials.Game.Missions;

/// <summary>
/// Plays a mission as the kick fight's pilot fights: presses START, then goes where the mission's ground says a
/// player would head next (a guard who is after it, a guard still owed, the exit) and kicks whoever stands there,
/// getting its breath back between fights, and kicking only while the guard's sign says it is open. A round it means to lose, it walks up to the nearest guard and never kicks. Endless play goes on from the win
/// card to the next mission and from the lose card to a retry.
/// </summary>
public sealed class MissionPilot : KickPilot
{
    // Between fights it gets its breath back until its bar is nearly full, as a careful player does.
    const float Rested = 0.9f;

    protected override Vector3? Target(lvl2playerctr player)
    {
        var area = player.GameObject.Scene.FindFirst<MissionPlay>()?.Area;
        if (area == null) return null;
        if (!PlaysToWin) return area.Nearest(alertedOnly: false);
        if (!area.UnderAttack && player.img is { FillAmount: < Rested }) return null;
        return area.NextStop();
    }

    // It reads the sign over the guard it fights: it kicks into the opening, never into a raised guard.
    protected override bool MayKick(lvl2playerctr player)
    {
        var area = player.GameObject.Scene.FindFirst<MissionPlay>()?.Area;
        if (area == null) return true;
        var at = player.Transform.Position;
        foreach (var guard in area.Guards)
            if (guard.Alerted && !guard.Down && Vector3.Distance(guard.Transform.Position, at) <= lvl2playerctr.KickReach
                && guard.GetComponent<GuardStance>() is { Blocking: true }) return false;
        return true;
    }
}
