/*
 * Checks how a RecordBook counts finished rounds and how RecordsFile carries a book to disk and
 * back. Rounds go in through Add, Save writes the book into a folder and Load reads it again, so
 * comparing the two Format texts shows whether anything was lost. Load answers damage with an
 * empty book, one report and the bad file renamed. xUnit builds the class anew for each test, so
 * the folder and the report list are never shared, and Dispose removes the folder.
 */
using Trials.Desktop.Records;
using Trials.Game.Records;

namespace Trials.Desktop.Tests.Records;

public sealed class RecordsFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), $"trials-records-{Guid.NewGuid():N}");
    readonly List<string> reports = new();

    public RecordsFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FilePath => Path.Combine(folder, RecordsFile.FileName);

    [Fact]
    public void Add_WinsLossesAndTimes_KeepStreaksAndTheBestWithItsMargin()
    {
        var book = new RecordBook();
        FinishedRound Round(bool won, double? s, string level = "Level1", int mission = 0) => new(level, won, s, mission);
        // Add returns the margin over the old best: zero for a first time, null when the best
        // stands. A lost round's 10.0 sets no best, so 37.5 is measured against 40.0 and gives
        // 2.5.
        Assert.Equal(0.0, book.Add(Round(true, 40.0)));
        Assert.Null(book.Add(Round(true, 41.0)));
        Assert.Null(book.Add(Round(false, 10.0)));
        Assert.Equal(2.5, book.Add(Round(true, 37.5))!.Value, 6);
        Assert.Null(book.Add(Round(true, null)));
        // Two wins, a loss and two wins make both streaks 2; the win without a time still counts
        // as played and won.
        var r = book.Levels["Level1"];
        Assert.True((r.Played, r.Won, r.BestMs, r.LongestStreak, r.Streak) == (5, 4, 37500L, 2, 2), "counts, best and streaks as played");

        book.Add(Round(true, 90, RecordLevels.Missions, 7));
        book.Add(Round(false, 90, RecordLevels.Missions, 8));
        Assert.Equal([7], book.MissionsWon);
    }

    [Fact]
    public void Load_WhatWasSaved_ComesBackTheSameAndLeavesNoTemporary()
    {
        var book = new RecordBook { CoinsEarned = 12345 };
        book.Add(new FinishedRound("level 5", true, 12.3456, 0));
        book.Add(new FinishedRound(RecordLevels.Missions, true, 50, 3));
        book.Add(new FinishedRound(RecordLevels.SampleGlass, false, 5, 0));
        // A stale temporary, even a link to somewhere else, is replaced, never written through.
        string elsewhere = Path.Combine(folder, "elsewhere.txt");
        File.WriteAllText(elsewhere, "keep me");
        // Writing through this link would overwrite elsewhere.txt, which the check of its text
        // below would catch.
        File.CreateSymbolicLink(FilePath + ".tmp", elsewhere);

        Assert.True(RecordsFile.Save(folder, book, reports.Add));
        var back = RecordsFile.Load(folder, reports.Add);

        Assert.Equal(book.Format(), back.Format());
        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("not the header\n", "first line")]
    [InlineData("PlaygroundTrials records 1\nlevel\tLevel1\t1\t2\t-\t0\t0\n", "do not add up")]
    [InlineData("PlaygroundTrials records 1\nlevel\tNoSuchLevel\t1\t1\t-\t1\t1\n", "unknown")]
    [InlineData("PlaygroundTrials records 1\nlevel\tLevel1\t1\t0\t5000\t0\t0\n", "best time")]
    [InlineData("PlaygroundTrials records 1\nmissions_won 3,99\n", "no mission")]
    [InlineData("PlaygroundTrials records 1\ncoins_earned -5\n", "coin count")]
    [InlineData("PlaygroundTrials records 1\ncoins_earned 99999999999999999999\n", "coin count")]
    [InlineData("PlaygroundTrials records 1\nCoins 400\n", "not a record")]
    [InlineData("", "empty")]
    public void Load_ADamagedFile_IsKeptAsideReportedAndTheRecordsStartFromNothing(string text, string why)
    {
        // The cases include two wins in one round played, a best time with no win, and a coin
        // count too large for a long.
        File.WriteAllText(FilePath, text);
        var book = RecordsFile.Load(folder, reports.Add);

        Assert.Empty(book.Levels);
        Assert.Equal(0, book.CoinsEarned);
        Assert.Contains(why, Assert.Single(reports));
        Assert.False(File.Exists(FilePath), "the damaged file no longer stands in the way");
        // Comparing the text shows that the file was moved whole, with nothing rewritten.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, RecordsFile.FileName + ".damaged-*"))));
    }

    [Fact]
    public void Load_AFolderInTheFilesPlace_IsMovedAside_SoTheRecordsSaveAgain()
    {
        Directory.CreateDirectory(FilePath);
        Assert.Empty(RecordsFile.Load(folder, reports.Add).Levels);
        Assert.Contains("folder", Assert.Single(reports));
        Assert.Single(Directory.GetDirectories(folder, RecordsFile.FileName + ".damaged-*"));
        // Save needs the name free, so this fails if Load only reported the folder.
        Assert.True(RecordsFile.Save(folder, new RecordBook(), reports.Add), "the way is clear for the next records");
    }
}
