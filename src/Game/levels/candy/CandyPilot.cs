using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;

namespace Trials.Game.Levels.Candy;

/// <summary>
/// Plays the candy level: clicks a tin, presses start, then carves with Space, letting go each time the needle
/// starts to shake. A round it means to lose, it holds on until the candy cracks.
/// </summary>
public sealed class CandyPilot : Autopilot
{
    // Frames to stay off the key after letting go, as a player's quick release.
    const int Rest = 4;

    int resting;
    bool pointerDown;
    readonly List<Level_5_boxControl> tins = new();

    protected override void Drive(Engine engine)
    {
        if (pointerDown)
        {
            Pointer(engine, engine.Input.PointerPosition, false);
            pointerDown = false;
            return;
        }
        if (RoundOver(engine))
        {
            ReleaseKeys(engine);
            if (Goal == PilotGoal.Endless && !Click(engine, Won(engine) ? LevelPanels.NextButton : LevelPanels.RetryButton))
                Click(engine, Won(engine) ? CandyLevel.BackButton : CandyLevel.RetryButton);
            return;
        }
        var controller = engine.Scene!.FindFirst<Level_5_controller>();
        if (controller == null) return;
        if (controller.active)
        {
            ChooseTin(engine);
            return;
        }
        if (Click(engine, CandyPanels.StartButton)) return;
        var candy = controller.control_dalgona_chosen;
        if (candy is not { active: true }) return;
        if (PlaysToWin && candy.about_to_break)
        {
            Key(engine, Trials.Platform.Input.Key.Space, false);
            resting = Rest;
            return;
        }
        if (resting > 0)
        {
            resting--;
            return;
        }
        Key(engine, Trials.Platform.Input.Key.Space, true);
    }

    // A tap on one of the tins on show, chosen by the pilot's own dice.
    void ChooseTin(Engine engine)
    {
        tins.Clear();
        engine.Scene!.FindAll(tins);
        if (tins.Count == 0) return;
        var tin = tins[Dice.Range(0, tins.Count)];
        if (OnScreen(engine, tin.Transform.Position) is not { } at) return;
        Pointer(engine, at, true);
        pointerDown = true;
    }

    public override bool RoundOver(Engine engine) =>
        Won(engine) || CanClick(engine, LevelPanels.RetryButton) || CanClick(engine, CandyLevel.RetryButton);

    public override bool Won(Engine engine) => CanClick(engine, LevelPanels.NextButton) || CanClick(engine, CandyLevel.BackButton);
}
