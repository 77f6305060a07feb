/*
 * Counts down while active is set; when the count runs out, the controller shatters the bridge
 * and, after a wait, the lose panel replaces the play panel. The controller clears active on a
 * fall or finish, freezing the count.
 */
using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>The glass bridge's countdown: one count every <see cref="max_time"/> seconds; at 0 the bridge shatters.</summary>
public sealed class Level_4_Timer : Component
{
    public const float LosePanelDelay = 3.5f;

    public GameObject? lose_panel;
    public GameObject? InGame_panel;
    public bool active;
    public UIText? text_timer;
    /// <summary>
    /// GlassLoseCause reads this: zero or less names time as the cause, anything above it a wrong
    /// panel.
    /// </summary>
    public float total_time;
    public float max_time;
    public float timer;
    public Level_4_Controller? control_script;

    protected override void OnStart()
    {
        control_script = FindFirst<Level_4_Controller>();
        CountedClock.Show(text_timer, total_time);
    }

    protected override void Update()
    {
        if (!active || !CountedClock.Tick(ref timer, ref total_time, max_time, Engine.Time.DeltaTime, text_timer)) return;
        // Cleared so that later frames return early and the loss sequence starts once.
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
}
