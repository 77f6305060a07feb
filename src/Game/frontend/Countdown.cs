/*
 * Enabling the object starts the count over, Update turns elapsed game time into 3, 2, 1 or "GO!",
 * and disabling it ends the run. Text and sound change only when that number does. Seconds
 * defaults to the wait Menu makes before giving the player speed, so the two must stay equal.
 */
using System.Globalization;

namespace Trials.Game.Frontend;

/// <summary>"3", "2", "1", "GO!" over the countdown before a run, in game time so a pause holds it; then it hides itself.</summary>
public sealed class Countdown : Component
{
    public UIText? Text;
    public AudioSource? Tick;
    public AudioSource? Go;
    /// <summary>Seconds from "3" to "GO!".</summary>
    public float Seconds = Menu.CountdownSeconds;
    public float GoShown = 0.8f;

    UIElement? element;
    float elapsed;
    int shown;

    protected override void OnCreate() => element = GetComponent<UIElement>();

    protected override void OnEnable()
    {
        elapsed = 0f;
        // No count is ever -1, so the first Update writes "3".
        shown = -1;
    }

    protected override void Update()
    {
        elapsed += Engine.Time.DeltaTime;
        float step = Seconds / 3f;
        // At 2.6 seconds a step is about 0.867, so 1.0 elapsed gives 3 - 1 = 2.
        int left = Math.Max(0, 3 - (int)(elapsed / step));
        if (left != shown)
        {
            shown = left;
            if (Text != null) Text.Text = left > 0 ? left.ToString(CultureInfo.InvariantCulture) : "GO!";
            (left > 0 ? Tick : Go)?.Play();
            if (element != null) element.Scale = 1.4f;
        }
        if (element != null) element.Scale = MathUtil.Lerp(element.Scale, 1f, MathF.Min(1f, Engine.Time.DeltaTime * 10f));
        if (elapsed >= Seconds + GoShown) GameObject.SetActive(false);
    }
}
