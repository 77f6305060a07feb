using System.Collections;
using System.Globalization;
using Trials.Game.Frontend;
using Trials.Game.Levels.KickFight;

namespace Trials.Game.Missions;

/// <summary>
/// The course of a mission, from its briefing to its end: the start button sends the player in; the player gets
/// their breath back while no guard is after them; the mission's ground says when it is done, which brings the
/// win card (whose button books it through the mission table), and a fall brings the lose card, whose button
/// tries the same mission again. The pause button holds everything.
/// </summary>
public sealed class MissionPlay : Component
{
    public const float WinWait = 2.5f;
    public const float LoseWait = 3f;
    /// <summary>The longest distance the exit counter names in whole metres; further off it shows this.</summary>
    const int FarthestShown = 150;

    /// <summary>How much of the player's bar comes back each second while no guard is after them.</summary>
    public float RecoverPerSecond = 0.08f;

    public LevelsOyun? table;
    public lvl2playerctr? player;
    public MissionCamera? view;
    public GameObject? startpanel;
    public GameObject? hud;
    public GameObject? pausepanel;
    public GameObject? winpanel;
    public GameObject? losepanel;
    /// <summary>The mission's place name and what it asks, on the briefing.</summary>
    public UIText? title;
    public UIText? orders;
    /// <summary>The keys and the mission's tip on the briefing, and the tip again on the lose card.</summary>
    public UIText? briefTip, loseTip;
    /// <summary>The objective counter of the top bar: kills so far, or the way to the exit.</summary>
    public UIText? goal;
    /// <summary>Beside the counter: a red cross for kills, a green arrow for the way out.</summary>
    public UIImage? goalIcon;
    public GameObject? wineffect;
    public GameObject? bloodeffect;
    public AudioSource? music;
    public AudioSource? fanfare;
    public AudioSource? lost;
    public AudioSource? coins;

    static readonly string[] ExitCounts = Enumerable.Range(0, FarthestShown + 1)
        .Select(m => m.ToString(CultureInfo.InvariantCulture) + " m").ToArray();

    MissionArea? area;
    int shownDown = -1;
    int shownMetres = -1;

    public enum Phase { Briefing, Playing, Over }

    public Phase State { get; private set; }

    /// <summary>The ground of the mission under way; null before the table has set one up, or when it sent the player back.</summary>
    public MissionArea? Area => area;

    public bool Paused => pausepanel is { ActiveSelf: true };

    protected override void Update()
    {
        if (area == null && !FindArea()) return;
        if (State != Phase.Playing) return;
        ShowGoal();
        if (player!.die)
        {
            StartCoroutine(Lost());
            return;
        }
        if (area!.Done)
        {
            StartCoroutine(Won());
            return;
        }
        if (!area.UnderAttack && player.img is { } bar && bar.FillAmount < 1f)
            bar.FillAmount = MathF.Min(1f, bar.FillAmount + RecoverPerSecond * Engine.Time.DeltaTime);
    }

    bool FindArea()
    {
        if (table is not { Mission: > 0 } || player == null) return false;
        var areas = new List<MissionArea>();
        GameObject.Scene.FindAll(areas);
        area = areas.FirstOrDefault(a => a.IsActiveAndEnabled);
        if (area == null) return false;
        var plan = MissionPlans.Of(table.Mission).Plan;
        if (title != null) title.Text = plan.Title.ToUpperInvariant();
        if (orders != null) orders.Text = Orders(area.Kills, area.Exit != null);
        if (briefTip?.GetComponent<KeyText>() is { } keys) keys.Say(Keys + "\n" + plan.Tip);
        if (loseTip != null) loseTip.Text = plan.Tip;
        if (goalIcon != null && area.Exit != null)
        {
            goalIcon.Shape = ImageShape.IconNext;
            goalIcon.Color = ExitKit.Green;
        }
        if (view != null)
        {
            view.Keep(area.Centre, area.Size);
            view.Overview = area.Centre;
        }
        return true;
    }

    /// <summary>The briefing's keys line, naming the keys as bound.</summary>
    public const string Keys = "{W}{A}{S}{D} or arrows move, {Space} kicks.";

    /// <summary>What the briefing asks of the player.</summary>
    static string Orders(int kills, bool exit) => exit
        ? "Slip past the guards to the green exit."
        : kills == 1 ? "Take down the guard." : "Take down " + kills.ToString(CultureInfo.InvariantCulture) + " guards.";

    void ShowGoal()
    {
        if (goal == null) return;
        if (area!.Exit is { } exit)
        {
            var gap = exit.Position - player!.Transform.Position;
            int metres = Math.Min(FarthestShown, (int)MathF.Round(MathF.Sqrt(gap.X * gap.X + gap.Z * gap.Z)));
            if (metres == shownMetres) return;
            shownMetres = metres;
            goal.Text = ExitCounts[metres];
            return;
        }
        int down = Math.Min(area.Down, area.Kills);
        if (down == shownDown) return;
        shownDown = down;
        goal.Text = down.ToString(CultureInfo.InvariantCulture) + " / " + area.Kills.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The briefing's start button: the player goes in and the guards keep watch.</summary>
    public void Begin()
    {
        if (State != Phase.Briefing || area == null || player == null) return;
        State = Phase.Playing;
        startpanel?.SetActive(false);
        hud?.SetActive(true);
        player.GmRun = true;
        if (view != null) view.Overview = null;
        music?.Play();
        ShowGoal();
    }

    /// <summary>The pause button and its key: everything holds under the pause card.</summary>
    public void Pause()
    {
        if (State != Phase.Playing || Paused) return;
        Engine.Time.TimeScale = 0f;
        music?.Pause();
        pausepanel?.SetActive(true);
    }

    public void Resume()
    {
        if (!Paused) return;
        pausepanel!.SetActive(false);
        Engine.Time.TimeScale = 1f;
        music?.UnPause();
    }

    /// <summary>The lose card's (and the pause card's) retry: the same mission from its briefing.</summary>
    public void Retry()
    {
        Engine.Time.TimeScale = 1f;
        table?.loading?.SetActive(true);
        Engine.LoadSceneAsync(Engine.ActiveSceneIndex);
    }

    IEnumerator Won()
    {
        State = Phase.Over;
        Finish();
        var p = player!;
        p.win = true;
        if (p.thisRigidbody != null) p.thisRigidbody.IsKinematic = true;
        // Turned to the camera, which comes round in front for the cheer.
        Fighters.Face(p.Transform, p.Transform.Position + (view?.CloseOffset ?? -Vector3.UnitZ));
        if (p.animator != null)
        {
            p.animator.Play("win");
            p.animator.Speed = 1f;
        }
        if (wineffect != null)
        {
            OnTheGround(wineffect);
            wineffect.SetActive(true);
        }
        fanfare?.Play();
        yield return new Wait(WinWait);
        winpanel?.SetActive(true);
        coins?.Play();
    }

    IEnumerator Lost()
    {
        State = Phase.Over;
        Finish();
        if (bloodeffect != null)
        {
            var blood = GameObject.Scene.Instantiate(bloodeffect, player!.GameObject);
            blood.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
            OnTheGround(blood);
            blood.SetActive(true);
        }
        lost?.Play();
        yield return new Wait(LoseWait);
        losepanel?.SetActive(true);
    }

    // Particles come to rest on this mission's ground, wherever on the map it lies.
    void OnTheGround(GameObject effect)
    {
        if (effect.GetComponent<ParticleEmitter>() is { } particles) particles.FloorY = area!.Centre.Y + 0.03f;
    }

    void Finish()
    {
        if (view != null) view.Close = true;
        // The player's name and bar would hang over the close shot; the end card says how it went.
        if (player!.Transform.ChildCount > 1) player.Transform.GetChild(1).GameObject.SetActive(false);
        hud?.SetActive(false);
        music?.Stop();
        foreach (var guard in area!.Guards) guard.StandDown();
    }
}
