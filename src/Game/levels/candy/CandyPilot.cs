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
    // Looked up once per load: searching the scene every frame would cost more than the level itself.
    Scene? seen;
    Level_5_controller? controller;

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
        var level = Controller(engine);
        if (level == null) return;
        if (level.active)
        {
            ChooseTin(engine);
            return;
        }
        var candy = level.control_dalgona_chosen;
        if (candy is not { active: true })
        {
            Click(engine, CandyPanels.StartButton);
            return;
        }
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

    Level_5_controller? Controller(Engine engine)
    {
        if (engine.Scene != seen)
        {
            seen = engine.Scene;
            controller = seen?.FindFirst<Level_5_controller>();
        }
        return controller;
    }

    // The end cards' buttons are looked for only once a card is up.
    public override bool RoundOver(Engine engine) =>
        Won(engine) || (Controller(engine)?.lose_panel is { ActiveInHierarchy: true }
            && (CanClick(engine, LevelPanels.RetryButton) || CanClick(engine, CandyLevel.RetryButton)));

    public override bool Won(Engine engine) =>
        Controller(engine)?.win_panel is { ActiveInHierarchy: true }
            && (CanClick(engine, LevelPanels.NextButton) || CanClick(engine, CandyLevel.BackButton));
}
