using System.Globalization;
using Trials.Game.State;

namespace Trials.Game.DollRun;

/// <summary>The round timer: counts down from its object's first active frame and eliminates the player once when it runs out.</summary>
public sealed class Timeleft : Component
{
    /// <summary>The round's length on levels 1 to 3, whatever the scene gives the timer.</summary>
    public const float EarlyLevelSeconds = 100f;

    public float timeLeft = 3f;
    public UIText? startText;
    public Baby? script;
    public bool ok;

    int shown = int.MinValue;

    protected override void OnStart()
    {
        timeLeft = RoundSeconds(Engine.Prefs.GetInt(SaveKeys.LevelsNew), timeLeft);
    }

    /// <summary>How long a round of that level lasts, given the time the scene sets on the timer.</summary>
    public static float RoundSeconds(int level, float sceneTime) => level is 1 or 2 or 3 ? EarlyLevelSeconds : sceneTime;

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
