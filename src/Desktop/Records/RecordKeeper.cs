using Trials.Game.Records;

namespace Trials.Desktop.Records;

/// <summary>
/// Keeps the records of the live game: books each round's end and the coins gained. The file is written at each
/// round's end, at each change of scene and on leaving, whenever something changed.
/// </summary>
sealed class RecordKeeper(string folder, Action<string> report)
{
    readonly RoundWatch watch = new();
    Scene? scene;
    bool dirty;
    bool saveFailed;

    public RecordBook Book { get; } = RecordsFile.Load(folder, report);
    public RoundWatch Watch => watch;
    /// <summary>The round that ended last in the scene on show and, when it was a new best, by how many seconds (0 for the first timed win).</summary>
    public (FinishedRound Round, double? Margin)? LastRound { get; private set; }

    /// <summary>After each frame of the live game: the round that ended in it, with its margin when it was a new best.</summary>
    public (FinishedRound Round, double? Margin)? AfterFrame(Engine live)
    {
        long coins = watch.TakeCoinsGained(live);
        if (coins > 0)
        {
            Book.CoinsEarned = Math.Min(Book.CoinsEarned + coins, 1L << 40);
            dirty = true;
        }
        if (live.Scene != scene)
        {
            scene = live.Scene;
            LastRound = null;
            Flush();
        }
        if (watch.Poll(live) is not { } round) return null;
        LastRound = (round, Book.Add(round));
        dirty = true;
        Flush();
        return LastRound;
    }

    /// <summary>Writes the records when they changed since the last write.</summary>
    public void Flush()
    {
        if (!dirty) return;
        // A folder that takes no file is said once, not at every round.
        bool ok = RecordsFile.Save(folder, Book, saveFailed ? _ => { } : report);
        saveFailed = !ok;
        dirty = !ok;
    }
}
