using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.Candy;

/// <summary>The countdown and the start button; running out of counts loses the level.</summary>
public sealed class Level_5_timer : Component
{
    const float LosePanelWait = 3.5f;

    public GameObject? lose_panel;
    public GameObject? InGame_panel;
    public bool active;
    public UIText? text_timer;
    public float total_time;
    public float max_time;
    public float timer;
    public Level_5_controller? control_script;
    public GameObject? guide;
    public GameObject? btn_start;

    protected override void OnStart()
    {
        control_script = FindFirst<Level_5_controller>();
        CountedClock.Show(text_timer, total_time);
    }

    protected override void Update()
    {
        if (!active || !CountedClock.Tick(ref timer, ref total_time, max_time, Engine.Time.DeltaTime, text_timer)) return;
        active = false;
        // The level is lost: the needle stops with the clock rather than carving on to a win.
        control_script?.control_dalgona_chosen?.stop_carving();
        StartCoroutine(show_lose_panel());
    }

    /// <summary>The start button: the countdown runs and the chosen candy takes the finger.</summary>
    public void btn_start_game()
    {
        active = true;
        btn_start?.SetActive(false);
        guide?.SetActive(false);
        var candy = control_script?.control_dalgona_chosen;
        if (candy != null) candy.active = true;
    }

    IEnumerator show_lose_panel()
    {
        Engine.Log.Write("lose timeout");
        FindFirst<Level_5_cam>()?.lose_move();
        yield return new Wait(LosePanelWait);
        lose_panel?.SetActive(true);
        InGame_panel?.SetActive(false);
        FindFirst<Level_5_controller>()?.show_lose_panel();
    }
}
