using Trials.Game.DollRun;
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;

namespace Trials.Tests.Scenes;

/// <summary>Every scene of the list, as it is registered: a new level is checked here the moment it has its entry.</summary>
public sealed class EverySceneTests
{
    const double PlaySeconds = 5;

    /// <summary>
    /// Only the names are passed on, so each scene shows up as its own case; the test looks the
    /// entry up again by name.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var entry in GameScenes.Entries()) names.Add(entry.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Scene_LoadedAndPlayedThroughItsAutopilot_IsWiredHasACameraAndLogsNoError(string name)
    {
        // Single also fails when two entries share a name.
        var entry = GameScenes.Entries().Single(e => e.Name == name);
        var host = new TestHost(GameScenes.Create(), seed: 1);
        host.Load(name);
        var missing = entry.Wires.SelectMany(w => w.Missing(host.Scene)).ToList();
        Assert.True(missing.Count == 0, $"{name} is missing wires: {string.Join("; ", missing)}");
        // The desktop shows each button's key beside it: a button without one would be the only thing the keyboard cannot reach.
        var keyless = host.Scene.AllComponents.OfType<UIButton>().Where(b => b.Shortcut == null).Select(b => b.GameObject.Name).ToList();
        Assert.True(keyless.Count == 0, $"{name} has buttons without a key: {string.Join(", ", keyless)}");

        // With no steps given, autoplay alone decides what is pressed.
        var script = new PressScript([], autoplay: true);
        host.Engine.Pilot = script.Apply;
        host.Run(PlaySeconds);
        // Play may have led on to another scene by now, so the message gives the current scene
        // beside the one loaded.
        Assert.True(host.Engine.MainCamera != null, $"{name} (now {host.Scene.Name}) has a main camera after {PlaySeconds} s of play");
        Assert.True(host.Engine.Log.Errors.Count == 0, $"{name} logged errors: {string.Join(" | ", host.Engine.Log.Errors)}");
        Assert.True(host.Engine.Notices.Count == 0, $"{name} told the player: {string.Join(" | ", host.Engine.Notices.Select(n => n.Text))}");
    }

    [Fact]
    public void NumberedLevels_SitRightAfterTheLauncher_AndThoseBuildingTheFrameCheckItsWiring()
    {
        var entries = GameScenes.Entries();
        Assert.Equal(GameScenes.Launcher, entries[0].Name);
        Assert.True(GameScenes.NumberedLevels > 0);
        // The flow loads level L at index L + 1 and wraps after the count: a numbered scene anywhere else is never reached.
        Assert.Equal(Enumerable.Range(1, GameScenes.NumberedLevels), entries.Select((e, i) => (e, i)).Where(p => p.e.Numbered).Select(p => p.i));

        var host = new TestHost(GameScenes.Create(), seed: 1);
        foreach (var entry in entries.Where(e => e.Numbered))
        {
            host.Load(entry.Name);
            // A level with panels of its own takes the frame's end cards alone, and its checks.
            var frame = host.Scene.FindFirst<ClockAfterWin>() != null ? LevelFrame.Wires : LevelFrame.EndWires;
            Assert.True(frame.All(entry.Wires.Contains), $"{entry.Name} builds the level frame but its entry leaves the frame's checks out");
        }
    }

    [Fact]
    public void Wiring_AReferenceLeftUnset_IsNamedWithItsObject()
    {
        // A scene list of one, built in place: startText is set and script is left null on
        // purpose.
        var host = new TestHost(new SceneList().Add("Bare", s =>
        {
            var timer = s.Create("Clock").AddComponent<Timeleft>();
            timer.startText = s.Create("Text").AddComponent<UIText>();
        }));
        host.Load("Bare");
        // With member selectors, Of asks for those references to be set; without any, it asks only
        // that the component is in the scene.
        var wires = new[]
        {
            Wiring.Of<Timeleft>(t => t.startText, t => t.script),
            Wiring.Of<UiManager>(),
        };
        var missing = wires.SelectMany(w => w.Missing(host.Scene)).ToList();
        // The order follows the wires array. startText is absent from the result because it was
        // set.
        Assert.Equal(["Timeleft on 'Clock' has no script", "no UiManager in the scene"], missing);
    }
}
