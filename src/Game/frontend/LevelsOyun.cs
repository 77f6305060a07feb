using System.Globalization;
using Trials.Game.State;

namespace Trials.Game.Frontend;

/// <summary>
/// The mission table: picks the mission from the saved progress as the scene starts, sets it up (its level
/// object, three captions, the player's start), books a won mission and leads back to "Menu".
/// </summary>
public sealed class LevelsOyun : Component
{
    /// <summary>Coins every won mission pays, whatever its caption says.</summary>
    public const int MissionCoins = 400;
    public const string MenuScene = "Menu";

    /// <summary>A mission's coin caption, the kills it asks for, and where the player starts (null: where the scene put them).</summary>
    public readonly record struct Row(string Coin, int Kills, Vector3? Start);

    static readonly Vector3 Yard = new(2035.93f, 95.29f, 929.9f);

    /// <summary>Missions 1 to 20, in order; the same row of <see cref="Trials.Game.Missions.MissionPlans.All"/> is each one's ground.</summary>
    public static readonly Row[] Table =
    [
        new("400", 1, new Vector3(14.66f, 95.173f, 2277.05f)),
        new("400", 1, new Vector3(14.66f, 95.173f, 2277.05f)),
        new("400", 0, null),
        new("400", 0, new Vector3(35.59f, 95.173f, 1345.41f)),
        new("400", 2, new Vector3(2022.09f, 95.173f, 298.51f)),
        new("400", 3, new Vector3(2010.8f, 95.173f, 340.25f)),
        new("400", 3, new Vector3(2010.8f, 95.173f, 406.7f)),
        new("400", 3, new Vector3(2014.88f, 95.22f, 464.88f)),
        new("400", 4, new Vector3(2049.35f, 101.395f, 918.98f)),
        new("400", 4, Yard),
        new("400", 6, Yard),
        new("400", 1, new Vector3(1988.04f, 95.29f, 926.2f)),
        new("400", 3, new Vector3(2008.17f, 95.29f, 928.49f)),
        new("400", 3, new Vector3(2083.942f, 105.204f, 927.202f)),
        new("400", 2, new Vector3(2084.3f, 105.204f, 866.5f)),
        new("400", 7, new Vector3(2017.82f, 95.29f, 870.434f)),
        new("400", 4, Yard),
        new("400", 4, Yard),
        new("300", 4, Yard),
        new("400", 7, Yard),
    ];

    public Transform? player;
    public UIText? levelBelirt;
    public UIText? coin;
    public UIText? killedEnemy;
    public GameObject? loading;
    public GameObject? Level1;
    public GameObject? Level2;
    public GameObject? Level3;
    public GameObject? Level4;
    public GameObject? Level5;
    public GameObject? Level6;
    public GameObject? Level7;
    public GameObject? Level8;
    public GameObject? Level9;
    public GameObject? Level10;
    public GameObject? Level11;
    public GameObject? Level12;
    public GameObject? Level13;
    public GameObject? Level14;
    public GameObject? Level15;
    public GameObject? Level16;
    public GameObject? Level17;
    public GameObject? Level18;
    public GameObject? Level19;
    public GameObject? Level20;

    /// <summary>The mission this load set up, 1 to 20; 0 before the set-up.</summary>
    public int Mission { get; private set; }

    // One booking per load: a second confirm before the reload lands must not pay twice or skip a mission.
    bool booked;

    public static string MissionCaption(int mission) => "Mission " + mission.ToString(CultureInfo.InvariantCulture);

    public static string KillCaption(int kills) => kills.ToString(CultureInfo.InvariantCulture) + " Kill";

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        Engine.Log.Write(prefs.GetInt(SaveKeys.LevelsNew).ToString(CultureInfo.InvariantCulture));
        SaveKeys.FixUpMissions(prefs);
        // The mission after those won ("LevelSec" counts them), never one already won: the run cycle shares
        // "LevelsNew" and sets it back whenever the main scene starts. After the last, the table goes round again.
        SetUp(NextMission(prefs.GetInt(SaveKeys.LevelSec)));
    }

    /// <summary>The mission to play after <paramref name="won"/> won missions, 1 to 20.</summary>
    public static int NextMission(int won) => Math.Max(0, won) % Table.Length + 1;

    void SetUp(int mission)
    {
        var row = Table[mission - 1];
        LevelObject(mission)?.SetActive(true);
        if (coin != null) coin.Text = row.Coin;
        if (levelBelirt != null) levelBelirt.Text = MissionCaption(mission);
        if (killedEnemy != null) killedEnemy.Text = KillCaption(row.Kills);
        if (row.Start is { } start && player != null) player.Position = start;
        Mission = mission;
    }

    /// <summary>The mission's win screen: the next mission, 400 coins, and the scene again.</summary>
    public void LevelBasarili()
    {
        var prefs = Engine.Prefs;
        Engine.Time.TimeScale = 1f;
        if (booked) return;
        booked = true;
        SaveKeys.Add(prefs, SaveKeys.LevelsNew, 1);
        SaveKeys.Add(prefs, SaveKeys.LevelSec, 1);
        SaveKeys.Add(prefs, SaveKeys.Coins, MissionCoins);
        loading?.SetActive(true);
        Engine.LoadSceneAsync(Engine.ActiveSceneIndex);
    }

    /// <summary>The mission's menu control: back to "Menu".</summary>
    public void MainMenu()
    {
        Engine.Time.TimeScale = 1f;
        loading?.SetActive(true);
        Engine.LoadSceneAsync(MenuScene);
    }

    GameObject? LevelObject(int mission) => mission switch
    {
        1 => Level1, 2 => Level2, 3 => Level3, 4 => Level4, 5 => Level5,
        6 => Level6, 7 => Level7, 8 => Level8, 9 => Level9, 10 => Level10,
        11 => Level11, 12 => Level12, 13 => Level13, 14 => Level14, 15 => Level15,
        16 => Level16, 17 => Level17, 18 => Level18, 19 => Level19, 20 => Level20,
        _ => null,
    };
}
