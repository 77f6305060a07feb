namespace Trials.Desktop.Records;

/// <summary>One level's record: rounds played and won, the best winning time, the longest run of wins and the run under way.</summary>
sealed class LevelRecord
{
    public int Played;
    public int Won;
    /// <summary>The fastest win in milliseconds of game time; null before a timed win.</summary>
    public long? BestMs;
    public int LongestStreak;
    public int Streak;
}
