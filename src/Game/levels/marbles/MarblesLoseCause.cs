using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.Marbles;

/// <summary>Names on the lose card what ended the level: the fifth marble missed, or the time ran out.</summary>
public sealed class MarblesLoseCause : Component
{
    public const string OutOfMarbles = "OUT OF MARBLES";

    public UiManager? Ui;
    public LoseCard? Card;

    // The loss stops the clock, so a clock still above zero was not what ended the round.
    protected override void LateUpdate()
    {
        if (Card != null && Ui != null) Card.Cause = Ui.t <= 0f ? LoseCard.TimeUp : OutOfMarbles;
    }
}
