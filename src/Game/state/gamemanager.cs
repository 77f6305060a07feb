using Trials.Platform.Preferences;

namespace Trials.Game.State;

/// <summary>
/// The numbered levels' state holder: typed access to their saved keys, the first-start defaults, the full
/// reset, and the current level's content group. It keeps nothing in memory; every value lives in the store.
/// </summary>
public sealed class gamemanager : Component
{
    const int Skins = 8;

    public static gamemanager? instance;

    /// <summary>One content group per level number; the current level's is switched on at scene start.</summary>
    public GameObject[] LevelsContenu = Array.Empty<GameObject>();

    PreferenceStore Prefs => Engine.Prefs;

    protected override void OnCreate()
    {
        instance = this;
        onstartfirsttime();
    }

    protected override void OnStart() => instantiateLevel();

    protected override void Update()
    {
        // A and N steer the player on the desktop; wiping progress on them is for developers only.
        if (!Engine.DeveloperMode) return;
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.A)) resetall();
        if (input.WasKeyPressed(Key.N))
        {
            setLevel(getLevel() + 1);
            if (getLevel() < LevelsContenu.Length) Engine.LoadScene(Engine.ActiveSceneIndex);
        }
    }

    public void onstartfirsttime()
    {
        if (Prefs.HasKey(SaveKeys.FirstTime)) return;
        Prefs.SetInt(SaveKeys.Count, 1);
        // The hub's challenge rewards pay into this balance before the challenges ever start: keep what they paid.
        if (!Prefs.HasKey(SaveKeys.Coin)) Prefs.SetInt(SaveKeys.Coin, 0);
        Prefs.SetInt(SaveKeys.Level, 0);
        Prefs.SetInt(SaveKeys.PlayerCounter, 0);
        Prefs.SetInt(SaveKeys.Live, 0);
        Prefs.SetInt(SaveKeys.FirstTime, 0);
        Prefs.SetInt(SaveKeys.Pourcentage, 0);
        Prefs.SetInt(SaveKeys.ActivSkin, 0);
        Prefs.SetInt(SaveKeys.Skin(0), 1);
        for (int n = 1; n <= Skins; n++) Prefs.SetInt(SaveKeys.Skin(n), 0);
    }

    /// <summary>Back to a fresh install's progress; the reloaded scene's manager writes the first-start defaults again.</summary>
    public void resetall()
    {
        Prefs.SetInt(SaveKeys.Count, 1);
        Prefs.SetInt(SaveKeys.Coin, 0);
        Prefs.DeleteKey(SaveKeys.FirstTime);
        Prefs.SetInt(SaveKeys.Pourcentage, 0);
        Prefs.SetInt(SaveKeys.Live, 0);
        Prefs.SetInt(SaveKeys.Level, 0);
        Prefs.SetInt(SaveKeys.Skin(0), 1);
        Prefs.SetInt(SaveKeys.ActivSkin, 0);
        for (int n = 1; n <= Skins; n++) Prefs.SetInt(SaveKeys.Skin(n), 0);
        Engine.LoadScene(Engine.ActiveSceneIndex);
    }

    public void instantiateLevel()
    {
        int level = getLevel();
        if (level >= 0 && level < LevelsContenu.Length) LevelsContenu[level]?.SetActive(true);
    }

    /// <summary>Loads the scene stored under "Level", or the first numbered level when there is none.</summary>
    public void LevelToLoad() =>
        Engine.LoadScene(Prefs.HasKey(SaveKeys.LevelScene) ? Prefs.GetInt(SaveKeys.LevelScene) : 1);

    public int getLevel() => Prefs.GetInt(SaveKeys.Level);
    public void setLevel(int nbr) => Prefs.SetInt(SaveKeys.Level, nbr);
    public int getlive() => Prefs.GetInt(SaveKeys.Live);
    public void setlive(int nbr) => Prefs.SetInt(SaveKeys.Live, nbr);
    public int getcoin() => Prefs.GetInt(SaveKeys.Coin);
    public void setcoin(int nbr) => Prefs.SetInt(SaveKeys.Coin, nbr);
    public int getcountActive() => Prefs.GetInt(SaveKeys.Count);
    public void setcountActive(int nbr) => Prefs.SetInt(SaveKeys.Count, nbr);
    public int getplayerCounter() => Prefs.GetInt(SaveKeys.PlayerCounter);
    public void setplayerCounter(int nbr) => Prefs.SetInt(SaveKeys.PlayerCounter, nbr);
    public int getpourcentage() => Prefs.GetInt(SaveKeys.Pourcentage);
    public void setpourcentage(int pourcentage) => Prefs.SetInt(SaveKeys.Pourcentage, pourcentage);
    public int getMenuActive() => Prefs.GetInt(SaveKeys.Menu);
    public void setMenuActive(int nbr) => Prefs.SetInt(SaveKeys.Menu, nbr);
    public int getactivSkin() => Prefs.GetInt(SaveKeys.ActivSkin);
    public void setactivSkin(int activSkin) => Prefs.SetInt(SaveKeys.ActivSkin, activSkin);
    public int getskin(int numSkin) => Prefs.GetInt(SaveKeys.Skin(numSkin));
    public void setskin(int numSkin, int active) => Prefs.SetInt(SaveKeys.Skin(numSkin), active);
}
