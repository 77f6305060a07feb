using Trials.Game.Scenes;

namespace Trials.Game.Hub;

/// <summary>
/// Plays the hub as a player would: opens the challenge rewards, claims the day that is open (with Goal = Lose
/// it only looks and closes the screen) and dismisses the earned panel.
/// The round is over once the screen is closed again; Endless then goes on into the game through a tile, the
/// main game most often.
/// </summary>
public sealed class HubPilot : Autopilot
{
    const string Screen = "ChallengeRewards";
    const float EndlessPause = 2f;
    static readonly string[] Onward = [HubKit.PlayButton, HubKit.PlayButton, HubKit.PlayButton, HubKit.ChallengesButton, HubKit.MissionsButton];

    bool done;
    bool claimed;
    double doneAt;
    string? onward;

    protected override void Drive(Engine engine)
    {
        if (done)
        {
            if (Goal != PilotGoal.Endless || engine.Time.UnscaledNow - doneAt < EndlessPause) return;
            onward ??= Onward[Dice.Range(0, Onward.Length)];
            Click(engine, onward);
            return;
        }
        if (Click(engine, "ChallengeEarnedOk")) return;
        if (!Shown(engine, Screen))
        {
            Click(engine, HubKit.RewardsButton);
            return;
        }
        if (Goal != PilotGoal.Lose && !claimed)
            for (int day = 1; day <= 4; day++)
                if (Reachable(engine, "Day" + day + "Button") && Click(engine, "Day" + day + "Button"))
                {
                    claimed = true;
                    return;
                }
        if (Click(engine, Screen + "Close"))
        {
            done = true;
            doneAt = engine.Time.UnscaledNow;
        }
    }

    /// <summary>A press on the button would reach it, not a lock or mark laid over it.</summary>
    static bool Reachable(Engine engine, string name) =>
        engine.Interface.FindButton(name) is { } b && !engine.Interface.Covered(b);

    public override string? Toward(Engine engine, string button) =>
        button.StartsWith("Day", StringComparison.Ordinal) && !Shown(engine, Screen) ? HubKit.RewardsButton : null;

    public override bool RoundOver(Engine engine) => done && !Shown(engine, Screen);

    public override bool Won(Engine engine) => RoundOver(engine) && claimed;
}
