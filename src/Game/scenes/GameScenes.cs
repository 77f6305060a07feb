using Trials.Game.Frontend;
using Trials.Game.LevelFramework;
using Trials.Game.Levels.DollRun;
using Trials.Game.Levels.FinalFight;
using Trials.Game.Levels.Marbles;

namespace Trials.Game.Scenes;

/// <summary>The game's scene list, in index order: one entry per scene, each registered by its own folder.</summary>
public static class GameScenes
{
    public const string Launcher = LevelFramework.Launcher.Name;
    public const string Sample = SampleScene.Name;
    /// <summary>The scene the desktop opens when none is asked for.</summary>
    public const string Default = Sample;

    /// <summary>
    /// Every scene in index order; the numbered levels sit at 1 to 7 because the flow loads them by index.
    /// <paramref name="crowd"/>, when given, fills the doll runs with that many contestants (for measuring load).
    /// </summary>
    public static IReadOnlyList<SceneEntry> Entries(PageAddresses? pages = null, int? crowd = null) => WithPlaceholderPilots(
    [
        LevelFramework.Launcher.Entry,
        Level1DollRun.Entry(crowd),
        new("Level2", ComingSoon.Build),
        new("Level3", ComingSoon.Build),
        MarblesLevel.Entry,
        new("Level5", ComingSoon.Build),
        new("Level6", ComingSoon.Build),
        FinalFightLevel.Entry,
        SampleScene.Entry(pages ?? PageAddresses.None, crowd),
    ]);

    // Levels not built yet hold their place with the coming-soon card, and take its pilot and wiring.
    static SceneEntry[] WithPlaceholderPilots(SceneEntry[] entries) =>
        entries.Select(e => e.Build == ComingSoon.Build ? ComingSoon.Placeholder(e) : e).ToArray();

    /// <summary>The scenes, with the outside pages the menu's buttons open (none when not given) and the doll runs' crowd.</summary>
    public static SceneList Create(PageAddresses? pages = null, int? crowd = null)
    {
        var list = new SceneList();
        foreach (var entry in Entries(pages, crowd)) list.Add(entry.Name, entry.Build);
        return list;
    }

    /// <summary>A fresh autopilot for the scene of that name; one that does nothing for an unknown name.</summary>
    public static Autopilot AutopilotFor(string sceneName) =>
        Entries().FirstOrDefault(e => e.Name == sceneName)?.Autopilot() ?? new IdlePilot();
}
