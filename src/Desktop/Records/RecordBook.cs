/*
 * Holds the records in memory and converts them to and from the text that RecordsFile saves and
 * loads. RecordKeeper passes finished rounds to Add, which updates the counts of one level, and
 * raises CoinsEarned itself. Format writes a header and then one line per kind of record or level;
 * Parse reads the same layout strictly and refuses the whole text at the first bad line. A change
 * to one of the two needs the matching change in the other.
 */
using System.Globalization;
using System.Text;
using Trials.Game.Records;

namespace Trials.Desktop.Records;

/// <summary>
/// The player's records: each level's rounds, wins, best time and streaks, which missions were won, and the coins
/// earned in all. Kept as a small text file of its own; nothing in it is ever taken from the save.
/// </summary>
sealed class RecordBook
{
    /// <summary>
    /// Parse compares the first line with this exactly, so changing it makes existing files count
    /// as damaged.
    /// </summary>
    const string Header = "PlaygroundTrials records 1";
    // Far past any real count; a larger number in the file is damage, not play.
    const long Largest = 1L << 40;

    public readonly Dictionary<string, LevelRecord> Levels = new(StringComparer.Ordinal);
    public readonly SortedSet<int> MissionsWon = new();
    /// <summary>
    /// RecordKeeper stops this at 1L &lt;&lt; 40, the largest count Parse accepts, so that a saved
    /// total can be read back.
    /// </summary>
    public long CoinsEarned;

    /// <summary>
    /// A missing level is added on being asked for, and from then on has a line in the saved file.
    /// </summary>
    public LevelRecord Of(string level) => Levels.TryGetValue(level, out var r) ? r : Levels[level] = new LevelRecord();

    /// <summary>Books a finished round; on a win faster than the best before it, the margin in seconds (0 for the first timed win).</summary>
    public double? Add(FinishedRound round)
    {
        var r = Of(round.Level);
        r.Played = Bump(r.Played);
        if (!round.Won)
        {
            // LongestStreak keeps its value; only the current run ends.
            r.Streak = 0;
            return null;
        }
        r.Won = Bump(r.Won);
        r.Streak = Bump(r.Streak);
        // Keeps streak <= longest <= won, which Parse demands when the file is loaded.
        r.LongestStreak = Math.Max(r.LongestStreak, r.Streak);
        if (round.Level == RecordLevels.Missions && round.Mission > 0) MissionsWon.Add(round.Mission);
        // A win without a usable time still counts above, but cannot be a best.
        if (round.Seconds is not double s || !double.IsFinite(s) || s < 0) return null;
        long ms = (long)Math.Round(s * 1000);
        // Compared in whole milliseconds, so a tie is no new best. With an old best of 12500 ms, a
        // win in 12.3456 s becomes 12346 ms and returns a margin of 0.154.
        if (r.BestMs is long best && best <= ms) return null;
        double margin = r.BestMs is long old ? (old - ms) / 1000.0 : 0;
        r.BestMs = ms;
        return margin;
    }

    /// <summary>
    /// Stops at the largest int, where adding one would wrap to a negative count.
    /// </summary>
    static int Bump(int n) => n == int.MaxValue ? n : n + 1;

    public string Format()
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        sb.Append("coins_earned ").Append(CoinsEarned.ToString(CultureInfo.InvariantCulture)).Append('\n');
        // Left out when empty, because Parse would read the empty list as one bad number.
        if (MissionsWon.Count > 0) sb.Append("missions_won ").Append(string.Join(',', MissionsWon.Select(m => m.ToString(CultureInfo.InvariantCulture)))).Append('\n');
        // Sorted by key, so the same records give the same text whatever order the levels were
        // first played in.
        foreach (var (key, r) in Levels.OrderBy(p => p.Key, StringComparer.Ordinal))
            sb.Append(string.Join('\t', "level", key, N(r.Played), N(r.Won), r.BestMs is long b ? N(b) : "-", N(r.LongestStreak), N(r.Streak))).Append('\n');
        return sb.ToString();
    }

    static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The records in <paramref name="text"/>, or what is wrong with it.</summary>
    public static (RecordBook? Book, string? Problem) Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        if (lines[0].TrimStart('\uFEFF') != Header) return (null, "its first line is not the records header");
        var book = new RecordBook();
        var known = RecordLevels.All.Select(l => l.Key).ToHashSet(StringComparer.Ordinal);
        bool coinsSeen = false, missionsSeen = false;
        for (int n = 1; n < lines.Length; n++)
        {
            string line = lines[n];
            // Format ends each line with a line break, so the split leaves an empty last entry.
            if (line.Length == 0) continue;
            string where = $"line {n + 1}";
            if (line.StartsWith("coins_earned ", StringComparison.Ordinal))
            {
                if (coinsSeen || !TryCount(line["coins_earned ".Length..], out book.CoinsEarned)) return (null, $"{where}: a bad or repeated coin count");
                coinsSeen = true;
            }
            else if (line.StartsWith("missions_won ", StringComparison.Ordinal))
            {
                if (missionsSeen) return (null, $"{where}: the missions are listed twice");
                missionsSeen = true;
                // The range is tested before the cast to int, and Add returns false for a mission
                // listed twice.
                foreach (var part in line["missions_won ".Length..].Split(','))
                    if (!TryCount(part, out long m) || m < 1 || m > RecordLevels.MissionCount || !book.MissionsWon.Add((int)m))
                        return (null, $"{where}: '{part}' is no mission of the table");
            }
            else if (line.StartsWith("level\t", StringComparison.Ordinal))
            {
                var f = line.Split('\t');
                if (f.Length != 7 || !known.Contains(f[1]) || book.Levels.ContainsKey(f[1])) return (null, $"{where}: an unknown or repeated level");
                // Won 3 with a longest streak of 4 is refused, for example, since a streak is made
                // of wins.
                if (!TryInt(f[2], out int played) || !TryInt(f[3], out int won) || !TryInt(f[5], out int longest) || !TryInt(f[6], out int streak)
                    || won > played || streak > longest || longest > won)
                    return (null, $"{where}: the counts of {f[1]} do not add up");
                long? best = null;
                // A dash stands for no timed win, which is allowed even when rounds were won.
                if (f[4] != "-")
                {
                    if (!TryCount(f[4], out long b) || won == 0) return (null, $"{where}: a bad best time for {f[1]}");
                    best = b;
                }
                book.Levels[f[1]] = new LevelRecord { Played = played, Won = won, BestMs = best, LongestStreak = longest, Streak = streak };
            }
            else return (null, $"{where} is not a record");
        }
        return (book, null);
    }

    /// <summary>
    /// Takes digits only, so a sign or a space fails and the value is not negative.
    /// </summary>
    static bool TryCount(string s, out long value) =>
        long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= Largest;

    static bool TryInt(string s, out int value)
    {
        bool ok = TryCount(s, out long v) && v <= int.MaxValue;
        value = ok ? (int)v : 0;
        return ok;
    }
}
