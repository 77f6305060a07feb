using Trials.Game.State;

namespace Trials.Game.Frontend;

/// <summary>The level-7 scene's caption and its booking: a fixed payout, then back to the main scene.</summary>
public sealed class Level7Script : Component
{
    public const int Payout = 5000;

    public UIText? levelText;

    bool booked;

    protected override void OnCreate() => booked = false;

    protected override void OnStart()
    {
        if (levelText != null) levelText.Text = LEvels.Caption(Engine.Prefs.GetInt(SaveKeys.LevelsText));
    }

    public void level7Completed()
    {
        LEvels.Book(Engine, Payout, booked);
        booked = true;
    }
}
