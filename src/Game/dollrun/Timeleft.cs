using System.Globalization;
using Trials.Game.State;

namespace Trials.Game.DollRun;

/// <summary>The round timer: counts down from its object's first active frame and eliminates the player once when it runs out.</summary>
public sealed class Timeleft : Component
{
    public float timeLeft = 3f;
    public UIText? startText;
    public Baby? script;
    public bool ok;

    int shown = int.MinValue;

    protected override void OnStart()
    {
        int level = Engine.Prefs.GetInt(SaveKeys.LevelsNew);
        if (level is 1 or 2 or 3) timeLeft = 100f;
    }

    protected override void Update()
    {
        // The doll takes the run control away when she eliminates the player: the clock stops with the run,
        // so a time-out after a shot can never eliminate a second time.
        if (script?.image1 is { Enabled: false }) return;
        timeLeft -= Engine.Time.DeltaTime;
        Show();
        if (timeLeft < 0f)
        {
            timeLeft = 0f;
            if (!ok)
            {
                script?.Oldun();
                ok = true;
            }
        }
    }

    void Show()
    {
        if (startText == null) return;
        int seconds = Math.Max(0, (int)Math.Round(timeLeft, MidpointRounding.AwayFromZero));
        // Only a new whole second makes a new text, so the countdown leaves no garbage behind.
        if (seconds == shown) return;
        shown = seconds;
        startText.Text = seconds.ToString("0", CultureInfo.InvariantCulture);
    }
}
