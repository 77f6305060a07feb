using Trials.Game.Scenes;

namespace Trials.Game.LevelFramework;

/// <summary>The coming-soon card's pilot: the card is the whole round; in endless play it goes back to the first level.</summary>
public sealed class ComingSoonPilot : Autopilot
{
    protected override void Drive(Engine engine)
    {
        if (Goal == PilotGoal.Endless) Click(engine, ComingSoon.BackButton);
    }

    public override bool RoundOver(Engine engine) => CanClick(engine, ComingSoon.BackButton);
    public override bool Won(Engine engine) => RoundOver(engine);
}
