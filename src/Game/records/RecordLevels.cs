using Trials.Game.DollRun;
using Trials.Game.Frontend;
using Trials.Game.Levels.Candy;
using Trials.Game.Levels.DollRun;
using Trials.Game.Levels.FinalFight;
using Trials.Game.Levels.GlassBridge;
using Trials.Game.Levels.KickFight;
using Trials.Game.Levels.Marbles;
using Trials.Game.Levels.TugOfWar;
using Trials.Game.Scenes;

namespace Trials.Game.Records;

/// <summary>
/// The levels the records keep, each by a key that never changes with the language: the scene's name, and for the
/// main scene its run (the doll run or the glass run). Also which of them are races a ghost can run beside.
/// </summary>
public static class RecordLevels
{
    /// <summary>The main scene's glass run, apart from its doll run.</summary>
    public const string SampleGlass = SampleScene.Name + " glass";
    public const string Missions = Game.Missions.MissionsScene.Name;

    /// <summary>Every level in the order the card lists them, with its title.</summary>
    public static readonly (string Key, string Title)[] All =
    [
        (SampleScene.Name, "Red light, green light"),
        (SampleGlass, "Glass run"),
        (TugOfWarLevel.MainName, "Tug of war"),
        (CandyLevel.MainSceneName, "Candy carving"),
        (GlassBridgeLevel.MainName, "Memory bridge"),
        (Level1DollRun.Name, "Challenge 1: red light"),
        (CandyLevel.NumberedName, "Challenge 2: candy"),
        (TugOfWarLevel.NumberedName, "Challenge 3: tug of war"),
        (MarblesLevel.Name, "Challenge 4: marbles"),
        (GlassBridgeLevel.Name, "Challenge 5: glass bridge"),
        (KickFightLevel.Name, "Challenge 6: kick fight"),
        (FinalFightLevel.Name, "Challenge 7: final fight"),
        (Missions, "Missions"),
    ];

    /// <summary>The runs: a race from a start to a finish, where the best winning run plays beside the player as a ghost.</summary>
    public static readonly IReadOnlySet<string> Races = new HashSet<string>(StringComparer.Ordinal)
    {
        SampleScene.Name, SampleGlass, Level1DollRun.Name, GlassBridgeLevel.Name, FinalFightLevel.Name, GlassBridgeLevel.MainName,
    };

    /// <summary>The races a scene can hold: the main scene has two runs, a numbered race one.</summary>
    public static string[] RacesIn(string sceneName) =>
        sceneName == SampleScene.Name ? [SampleScene.Name, SampleGlass] : Races.Contains(sceneName) ? [sceneName] : [];

    /// <summary>How many missions the mission table has.</summary>
    public static int MissionCount => LevelsOyun.Table.Length;

    /// <summary>The level the scene on show is playing; null for a scene that keeps no record (the hub, the launcher).</summary>
    public static string? Of(Engine engine)
    {
        var scene = engine.Scene;
        if (scene == null) return null;
        if (scene.Name == SampleScene.Name)
            return scene.FindFirst<Baby>() is { IsActiveAndEnabled: true } ? SampleScene.Name : SampleGlass;
        foreach (var (key, _) in All)
            if (key == scene.Name) return key;
        return null;
    }

    /// <summary>The mission under way in the missions scene; 0 elsewhere.</summary>
    public static int MissionOf(Engine engine) => engine.Scene?.FindFirst<LevelsOyun>()?.Mission ?? 0;
}
