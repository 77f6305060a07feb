using Trials.Game.State;

namespace Trials.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "trials-prefs-" + Guid.NewGuid().ToString("N"));
    readonly List<string> reports = new();

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    FilePreferenceStore Open() => new(dir, reports.Add);

    public static TheoryData<string> Kinds => new() { "memory", "file" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Store_FourOperations_BehaveAsAMapWithZeroForAbsentKeys(string kind)
    {
        PreferenceStore store = kind == "memory" ? new MemoryPreferenceStore() : Open();

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.False(store.HasKey("Coins"));
        store.SetInt("Coins", 0);
        Assert.True(store.HasKey("Coins"));
        store.SetInt("level", 5);
        store.SetInt("Level", -7);
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal(-7, store.GetInt("Level"));
        store.DeleteKey("level");
        Assert.False(store.HasKey("level"));
        Assert.Equal(0, store.GetInt("level"));
        store.DeleteKey("never-there");
    }

    [Fact]
    public void FileStore_Flush_SurvivesReopeningWithAwkwardKeys()
    {
        var store = Open();
        store.SetInt("Coins", int.MaxValue);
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
        store.WriteTemporary();
        // The process dies here: the new file was written beside the old one but never renamed.

        var again = Open();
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
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Single(reports);
        Assert.Contains("damaged", reports[0]);
        if (content.StartsWith("PlaygroundTrials", StringComparison.Ordinal))
        {
            Assert.Equal(100, store.GetInt("Coins"));
            Assert.Equal(2, store.GetInt("level"));
        }
        var reopened = Open();
        Assert.Equal(store.GetInt("Coins"), reopened.GetInt("Coins"));
        Assert.Single(reports);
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
        Assert.Equal(expected, SaveKeys.Add(store, SaveKeys.Coins, amount));
        Assert.Equal(expected, store.GetInt(SaveKeys.Coins));
    }
}
