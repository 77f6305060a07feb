/*
 * Checks how the game manager keeps progress in a preference store, using an in-memory store and a
 * test host that loads scenes and steps frames by hand. Most tests seed the store, load a small
 * "Levels" scene holding one manager, and then read the store or the scene objects back. A seed
 * containing "firsttime", even with value 0, counts as an already started game, so the manager
 * leaves the other seeded values in place; without that key it writes the first-start defaults.
 */
using Trials.Game.Scenes;
using Trials.Game.State;

namespace Trials.Tests.State;

public sealed class GameManagerTests
{
    /// <summary>Calls the full reset from inside a frame and reads "playerCounter" right after its writes.</summary>
    sealed class ResetProbe : Component
    {
        /// <summary>
        /// Starts at -1, a value no expected counter has, to mean that the reset has not run yet.
        /// </summary>
        public int CounterAfterWrites = -1;

        protected internal override void Update()
        {
            // Limits the probe to one reset, since a later Update would otherwise reset again and
            // overwrite the recorded value.
            if (CounterAfterWrites >= 0) return;
            gamemanager.instance!.resetall();
            CounterAfterWrites = Engine.Prefs.GetInt(SaveKeys.PlayerCounter);
        }
    }

    static TestHost Host(Dictionary<string, int>? store = null, Action<Scene>? extra = null, int contentLength = 3)
    {
        var list = new SceneList()
            .Add("Levels", scene =>
            {
                var gm = scene.Create("GameManager").AddComponent<gamemanager>();
                // Each content object starts inactive, so one found active later must have been
                // switched on after this setup.
                gm.LevelsContenu = Enumerable.Range(0, contentLength).Select(i =>
                {
                    var group = scene.Create("Content" + i);
                    group.SetActive(false);
                    return group;
                }).ToArray();
                extra?.Invoke(scene);
            });
        return new TestHost(list, prefs: new MemoryPreferenceStore(store));
    }

    [Fact]
    public void FirstManager_FreshInstall_WritesTheFirstStartDefaults()
    {
        var host = Host();
        host.Load("Levels");

        var expected = new Dictionary<string, int>
        {
            ["count"] = 1, ["coin"] = 0, ["level"] = 0, ["playerCounter"] = 0, ["live"] = 0, ["firsttime"] = 0,
            ["pourcentage"] = 0, ["activSkin"] = 0, ["skin0"] = 1,
        };
        // Only skin0 starts at 1. With these eight zeros the expected store holds 17 keys.
        for (int n = 1; n <= 8; n++) expected["skin" + n] = 0;
        // Comparing the whole store, sorted because Assert.Equal is order-sensitive for sequences,
        // also catches unexpected extra keys.
        Assert.Equal(expected.OrderBy(p => p.Key), host.Prefs.Snapshot.OrderBy(p => p.Key));
        Assert.False(host.Prefs.HasKey("menu"), "the menu flag is never written");
    }

    [Fact]
    public void SecondCreation_FirstTimePresent_WritesNothing()
    {
        var host = Host();
        host.Load("Levels");
        var gm = gamemanager.instance!;
        gm.setlive(2);
        gm.setcoin(40);
        gm.setskin(3, 1);
        // Copied into a new dictionary so the second load cannot alter the baseline.
        var before = host.Prefs.Snapshot.ToDictionary(p => p.Key, p => p.Value);

        host.Load("Levels");

        Assert.NotSame(gm, gamemanager.instance);
        Assert.Equal(before.OrderBy(p => p.Key), host.Prefs.Snapshot.OrderBy(p => p.Key));
    }

    [Fact]
    public void Resetall_PlayerCounterFive_KeptUntilTheReloadedManagerWritesTheDefaults()
    {
        ResetProbe? probe = null;
        // The ??= creates the probe on the first load only. The scene reloaded by the reset gets
        // none, so the reset does not repeat and the variable still points at the old scene's
        // probe.
        var host = Host(new() { ["firsttime"] = 0, ["playerCounter"] = 5, ["level"] = 4, ["live"] = 2, ["coin"] = 900, ["skin5"] = 1, ["menu"] = 1 },
            scene => probe ??= scene.Create("Probe").AddComponent<ResetProbe>());
        host.Load("Levels");
        host.Frames(1);

        Assert.Equal(5, probe!.CounterAfterWrites);
        Assert.NotSame(probe.GameObject.Scene, host.Scene);
        var p = host.Prefs;
        // "count" and "skin0" are absent from the seed, so their value 1 shows that the defaults
        // were written, not merely that old keys were cleared.
        Assert.Equal((0, 0, 0, 0, 1, 0, 1), (p.GetInt("playerCounter"), p.GetInt("level"), p.GetInt("live"), p.GetInt("coin"), p.GetInt("count"), p.GetInt("skin5"), p.GetInt("skin0")));
        Assert.True(p.HasKey("firsttime"), "the first-start defaults ran again");
        Assert.Equal(1, p.GetInt("menu"));
    }

    [Fact]
    public void Skins_OutsideZeroToEight_ReadZeroAndAreNeverWritten()
    {
        var host = Host();
        host.Load("Levels");
        var gm = gamemanager.instance!;

        Assert.Equal((0, 0), (gm.getskin(9), gm.getskin(-1)));
        Assert.False(host.Prefs.HasKey("skin9") || host.Prefs.HasKey("skin-1"));
        gm.setskin(3, 1);
        Assert.Equal(1, host.Prefs.GetInt("skin3"));
    }

    /// <summary>
    /// Covers a valid index, an index one past the end (level 2 of 2), an empty array and a
    /// negative level; -1 as the expected index matches no loop position, so all content must stay
    /// inactive.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(2, 2, -1)]
    [InlineData(0, 0, -1)]
    [InlineData(-1, 3, -1)]
    public void InstantiateLevel_ActivatesOnlyTheCurrentLevelsContent(int level, int length, int expectedActive)
    {
        var host = Host(new() { ["firsttime"] = 0, ["level"] = level }, contentLength: length);
        host.Load("Levels");
        host.Frames(1);
        for (int i = 0; i < length; i++)
            Assert.Equal(i == expectedActive, host.Find("Content" + i).ActiveSelf);
    }

    [Fact]
    public void DeveloperKeys_WithoutDevMode_LeaveProgressAlone()
    {
        var host = Host(new() { ["firsttime"] = 0, ["level"] = 2, ["coin"] = 50 });
        host.Load("Levels");
        host.HoldKey(Key.A);
        host.HoldKey(Key.N);
        host.Frames(2);
        Assert.Equal((2, 50), (host.Prefs.GetInt("level"), host.Prefs.GetInt("coin")));
    }

    [Fact]
    public void DeveloperKeyA_InDevMode_ResetsProgress()
    {
        var host = Host(new() { ["firsttime"] = 0, ["level"] = 2, ["coin"] = 50 });
        host.Engine.DeveloperMode = true;
        host.Load("Levels");
        host.HoldKey(Key.A);
        host.Frames(1);
        Assert.Equal((0, 0), (host.Prefs.GetInt("level"), host.Prefs.GetInt("coin")));
    }

    [Fact]
    public void DeveloperKeyN_OnTheLastLevel_StoresOnePastItAndTheLauncherWrapsToTheFirst()
    {
        // Levels count from 0 while scene entries are shifted by one, so level "last" is entry
        // last + 1; likewise the final check pairs scene index 1 with level 0.
        int last = GameScenes.NumberedLevels - 1;
        var host = new TestHost(GameScenes.Create(), prefs: new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 0, ["level"] = last }));
        host.Engine.DeveloperMode = true;
        host.Load(GameScenes.Entries()[last + 1].Name);
        host.Frames(1);
        host.HoldKey(Key.N);
        host.Frames(1);
        // The key stores an out-of-range level, and it stays stored until the launcher runs and
        // sets it back to 0.
        Assert.Equal(last + 1, host.Prefs.GetInt("level"));

        host.Load(GameScenes.Launcher);
        host.Frames(1);
        Assert.Equal((1, 0), (host.Engine.ActiveSceneIndex, host.Prefs.GetInt("level")));
    }
}
