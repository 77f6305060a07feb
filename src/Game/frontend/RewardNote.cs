using Trials.Game.State;

namespace Trials.Game.Frontend;

/// <summary>
/// The line at the foot of a reward screen: that the days are shared by both reward screens, and, for a few seconds
/// after a press on a day that cannot be claimed, why it is locked and when it opens, or that it is already claimed,
/// while the covered day gives a little shake.
/// </summary>
public sealed class RewardNote : Component
{
    public const float Seconds = 2.5f;
    public const string Shared = "A day claimed on either rewards screen counts on both.";
    const float ShakeSeconds = 0.35f;

    public UIText? note;
    public AudioSource? bump;
    public Color sharedColor, whyColor;

    UIElement? shaking;
    Vector2 shakeHome;
    double shownAt = double.NegativeInfinity;

    /// <summary>What a press on day <paramref name="day"/>'s cover says, from the saved flags.</summary>
    public string Why(int day, bool claimed) =>
        claimed ? $"Day {day} is already claimed."
        : Engine.Prefs.GetInt(SaveKeys.Day(day - 1)) == 1 ? $"Day {day} opens on your next visit."
        : $"Claim day {day - 1} first.";

    public void Pressed(int day, bool claimed, UIElement cover)
    {
        if (note == null) return;
        note.Text = Why(day, claimed);
        note.Color = whyColor;
        bump?.Play();
        Settle();
        (shaking, shakeHome) = (cover, cover.Position);
        shownAt = Engine.Time.UnscaledNow;
    }

    protected override void Update()
    {
        float t = (float)(Engine.Time.UnscaledNow - shownAt);
        if (t >= Seconds) Rest();
        if (shaking == null) return;
        if (t >= ShakeSeconds) Settle();
        else shaking.Position = shakeHome + new Vector2(14f * MathF.Sin(t * 60f) * (1f - t / ShakeSeconds), 0f);
    }

    protected override void OnDisable()
    {
        Settle();
        Rest();
        shownAt = double.NegativeInfinity;
    }

    void Rest()
    {
        if (note == null || note.Text == Shared) return;
        note.Text = Shared;
        note.Color = sharedColor;
    }

    void Settle()
    {
        if (shaking != null) shaking.Position = shakeHome;
        shaking = null;
    }
}
