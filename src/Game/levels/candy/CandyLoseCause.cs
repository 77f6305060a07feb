using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.Candy;

/// <summary>Names on the numbered run's lose card what ended the carving: the candy broke, or the countdown ran out.</summary>
public sealed class CandyLoseCause : Component
{
    public const string Broken = "CANDY BROKEN";

    public Level_5_timer? Timer;
    public LoseCard? Card;

    // Each ending stops the other (a break stops the countdown, the countdown's end stops the needle), so the
    // count reads which one came.
    protected override void LateUpdate()
    {
        if (Card != null && Timer != null) Card.Cause = Timer.total_time <= 0f ? LoseCard.TimeUp : Broken;
    }
}
