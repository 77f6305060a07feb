/*
 * Redraws the press display from the chosen candy's state, keeping none of its own. LateUpdate
 * follows the candy's Update, so the bar shows this frame's timer. Until a box is chosen nothing
 * is touched.
 */
namespace Trials.Game.Levels.Candy;

/// <summary>How long the press has lasted, as a bar that turns red in its last moments, and a word on the pad.</summary>
public sealed class PressGauge : Component
{
    public const string Hold = "HOLD TO CARVE", Carving = "CARVING...", LetGo = "LET GO!";

    public Level_5_controller? Controller;
    public UIImage? Fill;
    public UIText? Label;
    public UIText? Keys;
    public UIImage? Pad;
    public Color Calm = Color.FromHex(0x2fbf71);
    public Color Danger = Color.FromHex(0xe5484d);
    public Color PadColor = Color.FromHex(0xffffff);

    protected override void LateUpdate()
    {
        var candy = Controller?.control_dalgona_chosen;
        if (candy == null) return;
        bool warning = candy.about_to_break;
        if (Fill != null)
        {
            // With max_time 6, a timer of 4.5 fills 0.75 and starts the warning; the clamp hides a
            // last frame's overshoot.
            Fill.FillAmount = candy.max_time > 0f ? Math.Clamp(candy.timer / candy.max_time, 0f, 1f) : 0f;
            Fill.Color = warning ? Danger : Calm;
        }
        // A win clears active without pausing dot_path, so IsPlaying alone could still read as
        // carving.
        bool moving = candy.dot_path.IsPlaying && candy.active;
        if (Label != null) Label.Text = warning ? LetGo : moving ? Carving : Hold;
        if (Pad != null) Pad.Color = warning ? Danger : moving ? Calm : PadColor;
        var ink = warning || moving ? Color.White : Color.FromHex(0x1f2a44);
        if (Label != null) Label.Color = ink;
        if (Keys != null) Keys.Color = ink.WithAlpha(0.7f);
    }
}
