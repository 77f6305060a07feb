using System.Globalization;
using Trials.Game.Ads;
using Trials.Game.Levels.DollRun;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes;
using Trials.Game.State;

namespace Trials.Game.LevelFramework;

/// <summary>
/// The frame of a numbered level: its panels and effects, the level timer with its tick, and the start,
/// retry and next-level operations its buttons call.
/// </summary>
public sealed class UiManager : Component
{
    /// <summary>The failures a run of the numbered levels takes; the last sends it back to the first level.</summary>
    public const int Chances = 3;

    public static UiManager? instance;

    public GameObject? red;
    public GameObject? green;
    public GameObject? startpanel;
    public GameObject? gameplaypanel;
    public GameObject? losepanel;
    public GameObject? winpanel;
    public GameObject? wineffet;
    public GameObject? bloodeefect;
    public UIText? timershow;
    public UIText? txtpr;
    public float t = 65f;
    public bool startcount;
    public float ts = 1f;

    // The number on show, so the text is rebuilt only when it changes.
    int shown = int.MinValue;
    // One way out per load: a second confirm before the load lands must not spend a chance or skip a level.
    bool leaving;

    protected override void OnCreate()
    {
        leaving = false;
        if (instance == null || instance.GameObject.Destroyed || instance.Engine != Engine) instance = this;
    }

    protected override void OnStart()
    {
        AdMediation.Initialize(Engine);
        AdMediation.ShowBottomSmartBanner(Engine);
    }

    protected override void Update()
    {
        if (!startcount) return;
        float dt = Engine.Time.DeltaTime;
        t -= dt;
        ts -= dt;
        if (ts <= 0f && t >= 0f)
        {
            ts = 1f;
            SoundManager.instance?.Play("click");
        }
        int n = (int)t;
        if (n < 0 || n == shown) return;
        shown = n;
        string text = n.ToString(CultureInfo.InvariantCulture);
        if (timershow != null) timershow.Text = text;
        if (txtpr != null && Level() <= 0) txtpr.Text = text;
    }

    /// <summary>Start button of the doll-run level.</summary>
    public void btnstart()
    {
        SoundManager.instance?.Play("click");
        var player = FindFirst<PlayerController>();
        if (player != null) player.GmRun = true;
        BeginPlay();
    }

    /// <summary>Start button of the kick fight.</summary>
    public void btnstart2()
    {
        SoundManager.instance?.stop("start");
        SoundManager.instance?.Play("click");
        var player = FindFirst<lvl2playerctr>();
        if (player != null) player.GmRun = true;
        BeginPlay();
    }

    /// <summary>Start button of the marbles level, which follows the timer itself.</summary>
    public void btnstartlvl5()
    {
        SoundManager.instance?.stop("start");
        SoundManager.instance?.Play("click");
        BeginPlay();
    }

    void BeginPlay()
    {
        startpanel?.SetActive(false);
        gameplaypanel?.SetActive(true);
        startcount = true;
    }

    /// <summary>Retry button of the lose panel: one chance spent; the third sends the run back to the first level.</summary>
    public void btn_retry()
    {
        var gm = gamemanager.instance;
        if (gm == null || leaving) return;
        leaving = true;
        Engine.Log.Write(gm.getlive().ToString(CultureInfo.InvariantCulture));
        gm.setlive(gm.getlive() + 1);
        if (gm.getlive() < Chances) Engine.LoadScene(gm.getLevel() + 1);
        else
        {
            gm.setLevel(0);
            gm.setlive(0);
            Engine.LoadScene(1);
        }
        SoundManager.instance?.stop("click");
    }

    /// <summary>Next button of the win panel; after the last level the run starts again at the first.</summary>
    public void nextlvl()
    {
        var gm = gamemanager.instance;
        if (gm == null || leaving) return;
        leaving = true;
        SoundManager.instance?.stop("click");
        // Past the last level means the first, checked before adding so that no stored number overflows.
        int level = gm.getLevel();
        gm.setLevel(level >= GameScenes.NumberedLevels - 1 ? 0 : level + 1);
        Engine.LoadScene(gm.getLevel() + 1);
    }

    static int Level() => gamemanager.instance?.getLevel() ?? 0;
}
