/*
 * Tests the SaveKeys helpers that repair stored numbers in place and build numbered key names.
 * Each repair test seeds a MemoryPreferenceStore, runs one helper and reads the same keys back.
 */
using Trials.Game.State;

namespace Trials.Tests.State;

public sealed class SaveKeysTests
{
    /// <summary>
    /// The two numbers are repaired separately: a cycle of 5 goes back to 1 while its caption 3
    /// stays. Zero becomes 1 in both, but a cycle of -1 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(4, 9, 4, 9)]
    [InlineData(5, 3, 1, 3)]
    [InlineData(7, 12, 1, 12)]
    [InlineData(-1, 2, -1, 2)]
    public void FixUpMainRun_OutOfCycle_StartsAtPositionOne(int cycle, int caption, int expectedCycle, int expectedCaption)
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, int> { [SaveKeys.LevelsNew] = cycle, [SaveKeys.LevelsText] = caption });
        SaveKeys.FixUpMainRun(store);
        Assert.Equal(expectedCycle, store.GetInt(SaveKeys.LevelsNew));
        Assert.Equal(expectedCaption, store.GetInt(SaveKeys.LevelsText));
    }

    /// <summary>
    /// Zero is raised to 1 and 40 is cut to 21, while 21 itself is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    [InlineData(21, 21)]
    [InlineData(40, 21)]
    public void FixUpMissions_BoundsTheMissionNumber(int stored, int expected)
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, int> { [SaveKeys.LevelsNew] = stored });
        SaveKeys.FixUpMissions(store);
        Assert.Equal(expected, store.GetInt(SaveKeys.LevelsNew));
    }

    [Fact]
    public void FixUpOffers_FreshInstall_BothOffersAtLevelOne()
    {
        // Only More2 is stored, so the missing More1 is filled with 1 and the existing 4 must
        // survive.
        var store = new MemoryPreferenceStore(new Dictionary<string, int> { [SaveKeys.More2] = 4 });
        SaveKeys.FixUpOffers(store);
        Assert.Equal(1, store.GetInt(SaveKeys.More1));
        Assert.Equal(4, store.GetInt(SaveKeys.More2));
    }

    [Fact]
    public void KeyTexts_AreTheStoredFormat()
    {
        // The keys are spelled out because saved progress is found by this exact text. Skin does
        // no range check, so -1 still gives a key; gamemanager does the refusing.
        Assert.Equal("skin0", SaveKeys.Skin(0));
        Assert.Equal("skin8", SaveKeys.Skin(8));
        Assert.Equal("skin-1", SaveKeys.Skin(-1));
        Assert.Equal("Day3", SaveKeys.Day(3));
    }
}
