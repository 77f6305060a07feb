using Trials.Game.Frontend;
using Trials.Game.Levels.KickFight;
using Trials.Game.Missions;
using Trials.Game.Scenes;

namespace Trials.Tests.Missions;

/// <summary>The mission scene as the game builds it, opened on the mission asked for (the missions before it won).</summary>
sealed class MissionFixture
{
    public readonly TestHost Host;

    public MissionFixture(int mission, int seed = 1, Action<PreferenceStore>? store = null)
    {
        Host = new TestHost(GameScenes.Create(), seed);
        Host.Prefs.SetInt("LevelsNew", mission);
        Host.Prefs.SetInt("LevelSec", mission - 1);
        store?.Invoke(Host.Prefs);
        Host.Load(MissionsScene.Name);
        Host.Frames(2);
    }

    public LevelsOyun Table => Host.Get<LevelsOyun>();
    public MissionPlay Play => Host.Get<MissionPlay>();
    public MissionArea Area => Play.Area!;
    public lvl2playerctr Player => Host.Get<lvl2playerctr>();
    public UIImage PlayerBar => Player.img!;

    public void Start() => Host.Click("btnstart");

    /// <summary>Plays through the scene's own pilot until the round is over; false if it was not within the time.</summary>
    public bool PlayOut(PilotGoal goal, double maxSeconds = 240)
    {
        var pilot = GameScenes.AutopilotFor(MissionsScene.Name);
        pilot.Goal = goal;
        return Host.PlayOut(pilot, maxSeconds);
    }
}
