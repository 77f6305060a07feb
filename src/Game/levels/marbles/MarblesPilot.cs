using Trials.Game.Scenes;

namespace Trials.Game.Levels.Marbles;

/// <summary>
/// Plays the marbles level: for each marble in hand it waits for the needle to stand in the zone it wants and
/// presses Space. Played to a win it wants the green (now and then, endless, it lets one of the first marbles go
/// wide on the way), played to a loss an outer zone every time.
/// </summary>
public sealed class MarblesPilot : LevelPilot
{
    // In a round played to win, each of the first four marbles goes wide this often, so that misses are played too.
    const float WideShare = 0.4f;
    static readonly string[] IconNames = Enumerable.Range(0, lvl5marbleinstant.Marbles).Select(k => "MarbleIcon" + k).ToArray();

    int planned = -1, shot = -1;
    ShotZone wanted;
    bool spaceDown;

    protected override void Run(Engine engine)
    {
        if (spaceDown)
        {
            Key(engine, Trials.Platform.Input.Key.Space, false);
            spaceDown = false;
            return;
        }
        var scene = engine.Scene!;
        var bar = scene.FindFirst<barpwr>();
        if (bar == null || !CanClick(engine, MarblesHud.ShootButton)) return;
        int marble = MarblesInPlay(scene);
        if (marble == shot) return;
        if (marble != planned)
        {
            planned = marble;
            wanted = Plan(marble);
        }
        if (bar.Aim != wanted) return;
        Key(engine, Trials.Platform.Input.Key.Space, true);
        spaceDown = true;
        shot = marble;
    }

    ShotZone Plan(int marble)
    {
        bool straight = PlaysToWin && (Goal == PilotGoal.Win || marble == lvl5marbleinstant.Marbles || Dice.Value >= WideShare);
        return straight ? ShotZone.Straight : marble % 2 == 0 ? ShotZone.Left : ShotZone.Right;
    }

    /// <summary>How many marbles have come into play: each one hides its icon.</summary>
    static int MarblesInPlay(Scene scene)
    {
        int n = 0;
        foreach (var name in IconNames)
            if (scene.Find(name) is { ActiveSelf: false }) n++;
        return n;
    }
}
