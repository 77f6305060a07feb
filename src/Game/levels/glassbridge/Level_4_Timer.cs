using System.Collections;
using System.Globalization;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>The glass bridge's countdown: one count every <see cref="max_time"/> seconds; at 0 the bridge shatters.</summary>
public sealed class Level_4_Timer : Component
{
    public const float LosePanelDelay = 3.5f;

    public GameObject? lose_panel;
    public GameObject? InGame_panel;
    public bool active;
    public UIText? text_timer;
    public float total_time;
    public float max_time;
    public float timer;
    public Level_4_Controller? control_script;

    protected override void OnStart()
    {
        control_script = FindFirst<Level_4_Controller>();
        Show();
    }

    protected override void Update()
    {
        if (!active) return;
        if (timer >= max_time)
        {
            total_time -= 1f;
            Show();
            timer = 0f;
        }
        else timer += Engine.Time.DeltaTime;
        if (total_time > 0f) return;
        total_time = 0f;
        Show();
        active = false;
        StartCoroutine(show_lose_panel());
    }

    public IEnumerator show_lose_panel()
    {
        Engine.Log.Write("lose timer");
        control_script?.break_all_glasses_and_player_fall_timeOut();
        yield return new Wait(LosePanelDelay);
        lose_panel?.SetActive(true);
        InGame_panel?.SetActive(false);
    }

    void Show()
    {
        if (text_timer != null) text_timer.Text = total_time.ToString(CultureInfo.InvariantCulture);
    }
}
