using Trials.Game.Scenes;

namespace Trials.Game.Hub;

/// <summary>
/// The mission briefing's pilot: there is no mission to play yet, so it reads the card for a moment and, when
/// playing on for ever, goes back to the menu.
/// </summary>
public sealed class BriefingPilot : Autopilot
{
    const float ReadingSeconds = 3f;

    double? since;

    protected override void Drive(Engine engine)
    {
        since ??= engine.Time.UnscaledNow;
        if (Goal == PilotGoal.Endless && engine.Time.UnscaledNow - since >= ReadingSeconds) Click(engine, MissionsPlaceholder.MenuButton);
    }

    public override bool RoundOver(Engine engine) => false;

    public override bool Won(Engine engine) => false;
}
