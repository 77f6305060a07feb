using Trials.Game.Frontend;
using Trials.Game.LevelFramework;
using Trials.Game.Levels.Candy;
using Trials.Game.Levels.DollRun;
using Trials.Game.Levels.FinalFight;
using Trials.Game.Levels.GlassBridge;
using Trials.Game.Levels.KickFight;
using Trials.Game.Levels.Marbles;
using Trials.Game.Levels.TugOfWar;

namespace Trials.Game.Scenes;

/// <summary>The game's scene list, in index order: one entry per scene, each registered by its own folder.</summary>
public static class GameScenes
{
    public const string Launcher = LevelFramework.Launcher.Name;
    public const string Sample = SampleScene.Name;
    /// <summary>The scene the desktop opens when none is asked for: the hub.</summary>
    public const string Default = Hub.HubScene.Name;

    static readonly IReadOnlyList<SceneEntry> Usual = List(null);

    /// <summary>
    /// The numbered levels, counted in the list: they sit at scene indices 1 to this, and the flow wraps after the last.
    /// </summary>
    public static readonly int NumberedLevels = Usual.Count(e => e.Numbered);

    /// <summary>
    /// Every scene in index order; the numbered levels sit right after the launcher because the flow loads them by index.
    /// <paramref name="crowd"/>, when given, fills the doll runs with that many contestants (for measuring load).
    /// </summary>
    public static IReadOnlyList<SceneEntry> Entries(int? crowd = null) => crowd == null ? Usual : List(crowd);

    static IReadOnlyList<SceneEntry> List(int? crowd) =>
    [
        LevelFramework.Launcher.Entry,
        Level1DollRun.Entry(crowd),
        CandyLevel.Numbered,
        TugOfWarLevel.Numbered,
        MarblesLevel.Entry,
        GlassBridgeLevel.Entry,
        KickFightLevel.Entry,
        FinalFightLevel.Entry,
        SampleScene.Entry(crowd),
        Hub.HubScene.Entry,
        Missions.MissionsScene.Entry,
        TugOfWarLevel.Main,
        CandyLevel.Main,
        GlassBridgeLevel.MainEntry,
    ];

    /// <summary>The scenes, ready for a host; the doll runs with <paramref name="crowd"/> contestants when given.</summary>
    public static SceneList Create(int? crowd = null)
    {
        var list = new SceneList();
        foreach (var entry in Entries(crowd)) list.Add(entry.Name, entry.Build);
        return list;
    }

    /// <summary>A fresh autopilot for the scene of that name; one that does nothing for an unknown name.</summary>
    public static Autopilot AutopilotFor(string sceneName) =>
        Entries().FirstOrDefault(e => e.Name == sceneName)?.Autopilot() ?? new IdlePilot();
}
