using System.Collections;
using Trials.Game.LevelFramework;
using Trials.Platform.Haptics;
using Trials.Platform.Tweening;

namespace Trials.Game.Levels.Candy;

/// <summary>
/// One candy shape: while the finger (or Space) is down the needle runs along the outline; each checkpoint it
/// reaches in turn carves a piece away, the last one wins, and a press held too long breaks the candy.
/// </summary>
public sealed class Level_5_Control_Dalgona : Component
{
    /// <summary>How near the needle's tip must come to the next checkpoint, in metres.</summary>
    public const float Reach = 0.2f;
    /// <summary>The last part of a press before the candy breaks, when the needle shakes and the pulses turn to failure.</summary>
    public const float Warning = 1.5f;
    const float EndWait = 3f;

    public Motion dot_path;
    public Animator? anim;
    public Transform[] list_dalgona_part_pos = [];
    public GameObject? dalgona_center;
    public GameObject[] dalgona_parts = [];
    public GameObject[] dalgona_break_parts = [];
    public GameObject[] dalgona_center_break_parts = [];
    public int actual_part;
    public Transform? needle;
    public bool active;
    public float max_time;
    public float timer;
    public string actual_anim = "";
    public float vibrate_timer_success;
    public float vibrate_max_times_success;
    public float vibrate_timer_failure;
    public float vibrate_max_times_failure;
    public Level_5_timer? timer_script;

    // Whether the finger or Space was down last frame, so a press begins and ends once whichever holds it.
    bool down;

    /// <summary>The press is in its last 1.5 s: the needle shakes, and holding on breaks the candy.</summary>
    public bool about_to_break => active && timer >= max_time - Warning;

    protected override void OnStart() => actual_anim = "needle_idle";

    protected override void Update()
    {
        var input = Engine.Input;
        bool held = input.PointerHeld || input.IsKeyHeld(Key.Space);
        bool began = held && !down, ended = !held && down;
        down = held;
        if (!active) return;
        if (began)
        {
            dot_path.Play();
            animate_needle("needle_zigzag_simple");
        }
        if (ended)
        {
            dot_path.Pause();
            animate_needle("needle_idle");
            vibrate_timer_success = 0f;
            timer = 0f;
            vibrate_timer_failure = 0f;
        }
        if (held) check_click_timeout();
        // A candy that broke this frame takes no checkpoint, so it cannot also be won.
        if (active) check_reached_finish_part();
    }

    public void check_click_timeout()
    {
        if (timer >= max_time)
        {
            stop_carving();
            Engine.Log.Write("timeout");
            StartCoroutine(show_lose());
            return;
        }
        timer += Engine.Time.DeltaTime;
        if (timer < max_time - Warning) success_vibrate();
        else
        {
            animate_needle("needle_zigzag_timeout");
            failure_vibrate();
        }
    }

    public void check_reached_finish_part()
    {
        int n = list_dalgona_part_pos.Length, k = actual_part;
        if (needle == null || k < 0 || k >= n || list_dalgona_part_pos[k] == null) return;
        if (Vector3.Distance(needle.Position, list_dalgona_part_pos[k].Position) > Reach) return;
        carve(k);
        if (k < n - 1)
        {
            actual_part = k + 1;
            return;
        }
        active = false;
        animate_needle("needle_idle");
        StartCoroutine(show_win());
    }

    /// <summary>Carving stops where the needle is: no more input, the needle still and at rest.</summary>
    public void stop_carving()
    {
        active = false;
        dot_path.Pause();
        animate_needle("needle_idle");
    }

    public void animate_needle(string name)
    {
        if (name == actual_anim) return;
        anim?.Play(name);
        actual_anim = name;
    }

    public void success_vibrate()
    {
        if (vibrate_timer_success >= vibrate_max_times_success)
        {
            Engine.Haptics.Pulse(HapticKind.Success);
            vibrate_timer_success = 0f;
        }
        else vibrate_timer_success += Engine.Time.DeltaTime;
    }

    public void failure_vibrate()
    {
        if (vibrate_timer_failure >= vibrate_max_times_failure)
        {
            Engine.Haptics.Pulse(HapticKind.Failure);
            vibrate_timer_failure = 0f;
        }
        else vibrate_timer_failure += Engine.Time.DeltaTime;
    }

    IEnumerator show_win()
    {
        Engine.Log.Write("you won");
        stop_countdown();
        FindFirst<Level_5_cam>()?.win_move();
        yield return LevelPlayer.Card(Engine, FindFirst<Level_5_controller>()?.win_panel, EndWait);
    }

    IEnumerator show_lose()
    {
        Engine.Log.Write("you lose");
        stop_countdown();
        FindFirst<Level_5_cam>()?.lose_move();
        dalgona_center?.SetActive(false);
        foreach (var piece in dalgona_center_break_parts) piece?.SetActive(true);
        if (actual_part < list_dalgona_part_pos.Length - 1) carve(actual_part);
        yield return LevelPlayer.Card(Engine, FindFirst<Level_5_controller>()?.lose_panel, EndWait);
    }

    void stop_countdown()
    {
        timer_script = FindFirst<Level_5_timer>();
        if (timer_script == null) return;
        timer_script.active = false;
        timer_script.GameObject.SetActive(false);
    }

    // The intact segment gives way to its carved-out pieces.
    void carve(int k)
    {
        if (k < 0) return;
        if (k < dalgona_parts.Length) dalgona_parts[k]?.SetActive(false);
        if (k < dalgona_break_parts.Length) dalgona_break_parts[k]?.SetActive(true);
    }
}
