using Trials.Game.Scenes.Kits;

namespace Trials.Game.Scenes;

/// <summary>
/// A numbered level's pilot: presses the start card's button, plays the level through <see cref="Run"/>, and in
/// endless play moves on from the win card to the next level or from the lose card to a retry.
/// </summary>
public abstract class LevelPilot : Autopilot
{
    protected override void Drive(Engine engine)
    {
        if (RoundOver(engine))
        {
            ReleaseKeys(engine);
            if (Goal == PilotGoal.Endless) Click(engine, Won(engine) ? LevelPanels.NextButton : LevelPanels.RetryButton);
            return;
        }
        if (Click(engine, LevelPanels.StartButton)) return;
        Run(engine);
    }

    /// <summary>The level's own play for this frame, from the start button on.</summary>
    protected abstract void Run(Engine engine);

    public override bool RoundOver(Engine engine) => Won(engine) || CanClick(engine, LevelPanels.RetryButton);
    public override bool Won(Engine engine) => CanClick(engine, LevelPanels.NextButton);
}
