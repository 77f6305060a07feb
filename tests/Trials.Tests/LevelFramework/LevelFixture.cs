using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;

namespace Trials.Tests.LevelFramework;

/// <summary>
/// A launcher at index 0 and eight bare level scenes behind it, each with the level frame and the marbles
/// start (which needs no player), so the flow can be followed without any level's own rules.
/// </summary>
static class LevelFixture
{
    /// <summary>The game's last level number: the flow wraps after it.</summary>
    public static readonly int Last = GameScenes.NumberedLevels - 1;

    /// <summary>The launcher and the bare levels, one more than the game has, so that a missed wrap lands in it.</summary>
    public static SceneList Scenes()
    {
        var list = new SceneList().Add("Launcher", Trials.Game.LevelFramework.Launcher.Build);
        for (int i = 1; i <= GameScenes.NumberedLevels + 1; i++)
            list.Add("Level" + i, scene => LevelFrame.Build(scene, "TEST", "", ui => ui.btnstartlvl5));
        return list;
    }

    public static TestHost Host(Dictionary<string, int>? store = null) =>
        new(Scenes(), seed: 1, new MemoryPreferenceStore(store ?? new Dictionary<string, int> { ["firsttime"] = 0 }));

    /// <summary>Loads the scene of <paramref name="level"/> as the flow would and runs its first frame.</summary>
    public static TestHost AtLevel(int level, int live)
    {
        var host = Host(new() { ["firsttime"] = 0, ["level"] = level, ["live"] = live });
        host.Load("Level" + (level + 1));
        host.Frames(1);
        return host;
    }

    /// <summary>Shows a panel as a level's end sequence would and waits for its card to pop in.</summary>
    public static void Show(TestHost host, GameObject? panel)
    {
        panel!.SetActive(true);
        host.Run(0.5);
    }
}
