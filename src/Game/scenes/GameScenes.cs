using Trials.Game.Frontend;
using Trials.Game.LevelFramework;
using Trials.Game.Levels.DollRun;
using Trials.Game.Levels.KickFight;

namespace Trials.Game.Scenes;

/// <summary>The game's scene list, in index order: one entry per scene, each registered by its own folder.</summary>
public static class GameScenes
{
    public const string Launcher = "Launcher";
    public const string Sample = "SampleScene";
    /// <summary>The scene the desktop opens when none is asked for.</summary>
    public const string Default = Sample;

    /// <summary>Every scene in index order; the numbered levels sit at 1 to 7 because the flow loads them by index.</summary>
    public static IReadOnlyList<SceneEntry> Entries(PageAddresses? pages = null) => WithPlaceholderPilots(
    [
        // The launcher passes on by itself: its pilot has nothing to do.
        new(Launcher, LevelFramework.Launcher.Build) { Autopilot = static () => new IdlePilot() },
        new(Level1DollRun.Name, Level1DollRun.Build) { Autopilot = static () => new Level1Pilot() },
        new("Level2", ComingSoon.Build),
        new("Level3", ComingSoon.Build),
        new("Level4", ComingSoon.Build),
        new("Level5", ComingSoon.Build),
        KickFightLevel.Entry,
        new("Level7", ComingSoon.Build),
        new(Sample, s => SampleScene.Build(s, pages ?? PageAddresses.None)) { Autopilot = static () => new MainScenePilot() },
    ]);

    // Levels not built yet hold their place with the coming-soon card, and take its pilot.
    static SceneEntry[] WithPlaceholderPilots(SceneEntry[] entries) =>
        entries.Select(e => e.Build == ComingSoon.Build ? e with { Autopilot = static () => new ComingSoonPilot() } : e).ToArray();

    /// <summary>The scenes, with the outside pages the menu's buttons open (none when not given).</summary>
    public static SceneList Create(PageAddresses? pages = null)
    {
        var list = new SceneList();
        foreach (var entry in Entries(pages)) list.Add(entry.Name, entry.Build);
        return list;
    }

    /// <summary>A fresh autopilot for the scene of that name; one that does nothing for an unknown name.</summary>
    public static Autopilot AutopilotFor(string sceneName) =>
        Entries().FirstOrDefault(e => e.Name == sceneName)?.Autopilot() ?? new IdlePilot();
}
