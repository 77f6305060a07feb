using Trials.Game.Scenes;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// Pulls in the tug of war: taps whenever the arrow has sunk short of the marker, a press one frame and the release
/// the next, with the pointer on the gauge or with Space (the round decides which). A round it means to lose, it
/// leaves the gauge alone and the opponents drag the team in.
/// </summary>
public sealed class TugPilot : LevelPilot
{
    bool? keys;
    bool down;

    protected override void Run(Engine engine)
    {
        var gauge = engine.Scene!.FindFirst<Level_3_Arrow>();
        if (gauge is not { IsActiveAndEnabled: true }) return;
        keys ??= Dice.Value < 0.5f;
        if (down)
        {
            Press(engine, gauge, false);
            return;
        }
        if (PlaysToWin && gauge.ShortOfTarget) Press(engine, gauge, true);
    }

    void Press(Engine engine, Level_3_Arrow gauge, bool press)
    {
        down = press;
        if (keys == true) Key(engine, Level_3_Arrow.TapKey, press);
        else if (gauge.GetComponent<UIElement>() is { } arrow) Pointer(engine, arrow.ScreenRect.Center, press);
    }
}
