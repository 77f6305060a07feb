using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>Names on the numbered run's lose card what ended the crossing: a panel that broke, or the count ran out.</summary>
public sealed class GlassLoseCause : Component
{
    public const string WrongPanel = "WRONG PANEL";

    public Level_4_Timer? Timer;
    public LoseCard? Card;

    // A fall stops the count, so a count still above zero was not what ended the round.
    protected override void LateUpdate()
    {
        if (Card != null && Timer != null) Card.Cause = Timer.total_time <= 0f ? LoseCard.TimeUp : WrongPanel;
    }
}
