using System.Globalization;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>Shows which row the player is on, and the finish once every row is behind them.</summary>
public sealed class RowCounter : Component
{
    public Level_4_Controller? Controller;
    public UIText? Text;

    string[] captions = Array.Empty<string>();
    int shown = -1;

    protected override void OnCreate()
    {
        // Made once, so the frame makes no text.
        captions = new string[Level_4_Controller.Rows + 1];
        for (int row = 1; row <= Level_4_Controller.Rows; row++)
            captions[row - 1] = string.Create(CultureInfo.InvariantCulture, $"ROW {row} / {Level_4_Controller.Rows}");
        captions[^1] = "FINISH!";
        shown = -1;
    }

    protected override void Update()
    {
        if (Controller == null || Text == null) return;
        int at = Controller.active_finish ? captions.Length - 1 : Math.Clamp(Controller.actual_step - 1, 0, captions.Length - 2);
        if (at == shown) return;
        shown = at;
        Text.Text = captions[at];
    }
}
