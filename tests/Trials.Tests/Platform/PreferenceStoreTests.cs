/*
 * Checks the preference stores, above all that the file store keeps a player's save through
 * interrupted writes, damage, odd file kinds and a second running game. Each test works in its own
 * temporary folder, often plants a save by hand, then opens a store and looks at its entries, the
 * files set aside and the reports. Open closes the store before it, since a folder admits one at a
 * time. The reports list is shared by all stores of a test, so its count covers reopening too.
 */
using System.Diagnostics;
using Trials.Game.State;

namespace Trials.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own name; nothing
    /// creates it yet at this point.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "trials-prefs-" + Guid.NewGuid().ToString("N"));
    readonly List<string> reports = new();
    readonly List<FilePreferenceStore> opened = new();

    public void Dispose()
    {
        // Stores are closed before the folder goes, as each holds it while open. Some were already
        // disposed by their test, so a second Dispose has to be harmless.
        foreach (var store in opened) store.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    string SavePath => Path.Combine(dir, FilePreferenceStore.FileName);
    /// <summary>
    /// Entries of every kind are listed, not just files, because a folder, a pipe or a link can be
    /// set aside too.
    /// </summary>
    string[] AsideFiles => Directory.GetFileSystemEntries(dir, FilePreferenceStore.FileName + ".damaged-*");

    /// <summary>Opens the folder's store; one store holds a folder at a time, so the one before is closed first.</summary>
    FilePreferenceStore Open()
    {
        foreach (var store in opened) store.Dispose();
        opened.Clear();
        var next = new FilePreferenceStore(dir, reports.Add);
        opened.Add(next);
        return next;
    }

    /// <summary>The text the store writes for these entries, sound and complete.</summary>
    string SoundSave(params (string Key, int Value)[] entries)
    {
        var store = Open();
        foreach (var (key, value) in entries) store.SetInt(key, value);
        store.Flush();
        // Closing the store and deleting its file leaves the folder free, so the caller can plant
        // an altered copy of the text.
        store.Dispose();
        string text = File.ReadAllText(SavePath);
        File.Delete(SavePath);
        return text;
    }

    void WriteSave(string text)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(SavePath, text);
    }

    public static TheoryData<string> Kinds => new() { "memory", "file" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Store_FourOperations_BehaveAsAMapWithZeroForAbsentKeys(string kind)
    {
        PreferenceStore store = kind == "memory" ? new MemoryPreferenceStore() : Open();

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.False(store.HasKey("Coins"));
        store.SetInt("Coins", 0);
        // A stored 0 is not the same as an absent key: GetInt gives 0 for both, and only HasKey
        // tells them apart.
        Assert.True(store.HasKey("Coins"));
        store.SetInt("level", 5);
        // Keys are case-sensitive, so this must leave "level" at 5.
        store.SetInt("Level", -7);
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal(-7, store.GetInt("Level"));
        store.DeleteKey("level");
        Assert.False(store.HasKey("level"));
        Assert.Equal(0, store.GetInt("level"));
        // Deleting a key that is not there must pass without an exception.
        store.DeleteKey("never-there");
    }

    [Fact]
    public void FileStore_Flush_SurvivesReopeningWithAwkwardKeys()
    {
        var store = Open();
        store.SetInt("Coins", int.MaxValue);
        // In the file a tab parts the value from the key and a newline ends the entry, so a key
        // holding either one survives only if it is escaped.
        store.SetInt("with\ttab and\\slash\nnewline", int.MinValue);
        store.SetInt("level 5", 3);
        store.Flush();

        var again = Open();
        Assert.Equal(int.MaxValue, again.GetInt("Coins"));
        Assert.Equal(int.MinValue, again.GetInt("with\ttab and\\slash\nnewline"));
        Assert.Equal(3, again.GetInt("level 5"));
        Assert.Empty(reports);
    }

    [Fact]
    public void FileStore_WriteInterruptedBeforeRename_LeavesTheOldFileReadable()
    {
        var store = Open();
        store.SetInt("Coins", 100);
        store.Flush();
        store.SetInt("Coins", 999);
        // Only the first half of a save is done here: 999 reaches the temporary file, while the
        // real file still says 100.
        store.WriteTemporary();
        // The process dies here: the new file was written beside the old one but never renamed.

        var again = Open();
        // Opening the second store closed the first, so this also shows that closing does not
        // write out the unsaved 999.
        Assert.Equal(100, again.GetInt("Coins"));
        Assert.False(File.Exists(again.FilePath + ".tmp"), "the half-finished write is cleared away");
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("garbage that is no save at all")]
    [InlineData("PlaygroundTrials save 1\n100\tCoins\n2\tlevel\nend 00000000\n")]
    [InlineData("PlaygroundTrials save 1\n100\tCoins\nnot a number\tlive\n2\tlevel\n")]
    public void FileStore_DamagedFile_IsMovedAsideAndTheReadableEntriesKept(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, FilePreferenceStore.FileName), content);

        var store = Open();
        store.Flush();

        var aside = Directory.GetFiles(dir, FilePreferenceStore.FileName + ".damaged-*");
        Assert.Single(aside);
        // The file set aside must match the damaged one exactly, so nothing in it is lost by the
        // repair.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Single(reports);
        Assert.Contains("damaged", reports[0]);
        // Only the samples that begin with the header have entries to recover; the bad line
        // between two good ones costs just itself.
        if (content.StartsWith("PlaygroundTrials", StringComparison.Ordinal))
        {
            Assert.Equal(100, store.GetInt("Coins"));
            Assert.Equal(2, store.GetInt("level"));
        }
        var reopened = Open();
        Assert.Equal(store.GetInt("Coins"), reopened.GetInt("Coins"));
        // Still one report after reopening: the rewritten file is sound and is not taken for
        // damaged again.
        Assert.Single(reports);
    }

    [Theory]
    [InlineData("3\tLevel", new[] { "Coins" })]
    [InlineData("3\tLevelsNew", new[] { "Coins" })]
    [InlineData("3\tLevelsNew\n", new[] { "Coins", "LevelsNew" })]
    [InlineData("3\tLevelsNew\nend 1234", new[] { "Coins", "LevelsNew" })]
    public void FileStore_CutInsideItsLastLine_DropsThatLineAndSetsTheFileAside(string tail, string[] kept)
    {
        string sound = SoundSave(("Coins", 100), ("LevelsNew", 3));
        // The head is the header and the Coins entry, everything before the LevelsNew line; each
        // case then adds its own broken ending.
        string head = sound[..(sound.IndexOf("3\tLevelsNew", StringComparison.Ordinal))];
        WriteSave(head + tail);

        var store = Open();

        // An entry counts only once its newline is there. "3\tLevelsNew" without one is dropped
        // even though the key happens to be whole, since a reader cannot tell that from a cut.
        Assert.Equal(kept, store.Snapshot.Keys.Order(StringComparer.Ordinal));
        Assert.False(store.HasKey("Level"), "a key cut short is never read as a shorter key");
        Assert.Single(AsideFiles);
        Assert.Contains("damaged", Assert.Single(reports));
    }

    [Fact]
    public void FileStore_WindowsLineEnds_AreReadCleanly()
    {
        string sound = SoundSave(("Coins", 250), ("level", 4));
        // Every line end changes, the closing line's too, and the file must still pass as
        // complete, with no report.
        WriteSave(sound.Replace("\n", "\r\n"));

        var store = Open();

        Assert.Equal((250, 4), (store.GetInt("Coins"), store.GetInt("level")));
        Assert.Empty(reports);
        Assert.Empty(AsideFiles);
    }

    [Theory]
    [InlineData("99999999999", int.MaxValue)]
    [InlineData("-99999999999", int.MinValue)]
    [InlineData("+123456789012345678901234567890", int.MaxValue)]
    [InlineData("-123456789012345678901234567890", int.MinValue)]
    public void FileStore_ValueOutOfRange_IsClampedNotLost(string stored, int expected)
    {
        // The short numbers overflow an int but fit a long, while the 30-digit ones fit neither,
        // so clamping must not depend on parsing into a wider type. The entry after them must be
        // read as usual.
        WriteSave($"PlaygroundTrials save 1\n{stored}\tCoins\n7\tlevel\n");

        var store = Open();

        Assert.Equal(expected, store.GetInt("Coins"));
        Assert.Equal(7, store.GetInt("level"));
    }

    [Fact]
    public void FileStore_DamagedFile_HasTheRecoveredSaveOnDiskBeforeAnyFlush()
    {
        // The closing line is missing, which is enough for the file to count as damaged although
        // both entries are readable.
        WriteSave("PlaygroundTrials save 1\n100\tCoins\n2\tlevel\n");

        Open();
        // The game dies here, before its first frame: no flush ever ran.
        var next = Open();

        Assert.Equal((100, 2), (next.GetInt("Coins"), next.GetInt("level")));
        // One file aside and one report after two openings show that the first opening already
        // wrote a sound save by itself.
        Assert.Single(AsideFiles);
        Assert.Single(reports);
    }

    [Fact]
    public void FileStore_SecondStoreOnTheSameFolder_IsRefusedUntilTheFirstCloses()
    {
        var first = Open();
        first.SetInt("Coins", 10);
        first.Flush();

        // The constructor is called directly because Open would first close the store that is
        // meant to be in the way.
        var refused = Assert.Throws<SaveInUseException>(() => new FilePreferenceStore(dir, reports.Add));
        Assert.Contains("already running", refused.Message);
        // The refusal must not disturb the store that holds the folder.
        Assert.Equal(10, first.GetInt("Coins"));

        first.Dispose();
        using var after = new FilePreferenceStore(dir, reports.Add);
        Assert.Equal(10, after.GetInt("Coins"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("link to a file")]
    public void FileStore_LockThatIsNoLockFile_IsAPlainRefusalNotASilentSkip(string kind)
    {
        // The folder is made by hand, because the false lock has to be in place before the store
        // first looks for it.
        Directory.CreateDirectory(dir);
        string lockPath = Path.Combine(dir, FilePreferenceStore.LockName), other = Path.Combine(dir, "other");
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(lockPath); break;
            case "dangling link": File.CreateSymbolicLink(lockPath, other); break;
            default:
                File.WriteAllText(other, "");
                File.CreateSymbolicLink(lockPath, other);
                break;
        }
        // ThrowsAny also takes types derived from IOException; the message has to name the lock so
        // the cause can be found.
        var refused = Assert.ThrowsAny<IOException>(() => new FilePreferenceStore(dir, reports.Add));
        Assert.Contains(FilePreferenceStore.LockName, refused.Message);
        // Opening a dangling link for writing can create the file it points to, so the target must
        // still be absent.
        Assert.False(kind == "dangling link" && File.Exists(other), "the link's target was not made");
    }

    [Fact]
    public void FileStore_FolderRemovedWhilePlaying_IsMadeAndLockedAgainAtTheNextFlush()
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.Flush();
        // This takes away the save and the lock together, while the store is still open.
        Directory.Delete(dir, recursive: true);
        store.SetInt("Coins", 20);
        store.Flush();
        Assert.Empty(reports);
        // A second store being refused is the proof that the flush took the lock again and did not
        // only write the save.
        Assert.Throws<SaveInUseException>(() => new FilePreferenceStore(dir, reports.Add));
        store.Dispose();
        Assert.Equal(20, Open().GetInt("Coins"));
    }

    public static TheoryData<string> Unreadable => new() { "pipe", "endless device", "huge", "empty", "dangling link", "folder" };

    /// <summary>
    /// Reading a pipe without a writer, or a device without an end, would never return; the time
    /// limit turns such a hang into a failure.
    /// </summary>
    [Theory(Timeout = 20_000)]
    [MemberData(nameof(Unreadable))]
    public async Task FileStore_SaveThatIsNoOrdinaryFileOrTooLarge_IsSetAsideUnread(string kind)
    {
        Directory.CreateDirectory(dir);
        switch (kind)
        {
            case "pipe":
                // Waiting for mkfifo to finish makes sure the pipe exists before the store is
                // opened.
                using (var mkfifo = Process.Start("mkfifo", SavePath)!) await mkfifo.WaitForExitAsync();
                break;
            case "endless device":
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "huge":
                // Each entry is 8 characters long, so LargestSave / 8 + 1 of them pass the limit
                // even without the header.
                WriteSave("PlaygroundTrials save 1\n" + string.Concat(Enumerable.Repeat("1\tCoins\n", FilePreferenceStore.LargestSave / 8 + 1)));
                break;
            case "empty":
                WriteSave("");
                break;
            case "dangling link":
                File.CreateSymbolicLink(SavePath, Path.Combine(dir, "gone"));
                break;
            case "folder":
                Directory.CreateDirectory(SavePath);
                break;
        }

        // Open is synchronous; running it on another thread lets the test's time limit take effect
        // while it blocks.
        var store = await Task.Run(Open);

        // Nothing is recovered, not even from the huge file, whose entries are well formed: it is
        // judged by its size.
        Assert.Empty(store.Snapshot);
        Assert.Single(AsideFiles);
        Assert.Contains("kept as", Assert.Single(reports));
        // After setting the odd entry aside the store must be usable, and its save must last
        // through reopening.
        store.SetInt("Coins", 5);
        store.Flush();
        var again = Open();
        Assert.Equal(5, again.GetInt("Coins"));
    }

    [Theory]
    [InlineData(0, 3500, 3500)]
    [InlineData(int.MaxValue - 10, 3500, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(50000, -50000, 0)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    public void Add_NearTheLimits_StopsAtTheLimitInsteadOfWrapping(int start, int amount, int expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.Coins, start);
        // Add returns the stored total. For int.MaxValue - 10 plus 3500, plain int arithmetic
        // would wrap to a negative number; here the sum stops at int.MaxValue, and in the same way
        // at int.MinValue below.
        Assert.Equal(expected, SaveKeys.Add(store, SaveKeys.Coins, amount));
        Assert.Equal(expected, store.GetInt(SaveKeys.Coins));
    }
}
