using Trials.Game.Scenes;
using Trials.Platform.Services;

namespace Trials.Game.Levels.Candy;

/// <summary>
/// Plays the candy level: clicks a tin, presses start, then carves with Space, letting go each time the needle
/// starts to shake. A round it means to lose, it holds on until the candy cracks.
/// </summary>
public sealed class CandyPilot : Autopilot
{
    // Frames to stay off the key after letting go, as a player's quick release.
    const int Rest = 4;
    // In endless play, one round in this many is lost on purpose.
    const int LoseEvery = 5;

    int resting;
    bool pointerDown;
    bool? toWin;

    protected override void Drive(Engine engine)
    {
        var scene = engine.Scene!;
        if (pointerDown)
        {
            Pointer(engine, engine.Input.PointerPosition, false);
            pointerDown = false;
            return;
        }
        // An interstitial covers the game: press its close control once it shows.
        if (engine.Ads.InterstitialOpen)
        {
            if (engine.Ads.CanClose) Press(engine, HouseAds.CloseRect(engine.Interface.CanvasSize).Center);
            return;
        }
        if (RoundOver(engine))
        {
            ReleaseKeys(engine);
            if (Goal == PilotGoal.Endless)
                foreach (var button in (ReadOnlySpan<string>)["nextlvl", "btn_retry", CandyLevel.RetryButton])
                    if (Click(engine, button)) return;
            return;
        }
        var controller = scene.FindFirst<Level_5_controller>();
        if (controller == null) return;
        if (controller.active)
        {
            var tins = new List<Level_5_boxControl>();
            scene.FindAll(tins);
            if (tins.Count == 0) return;
            var tin = tins[(int)(engine.Time.Now * 10) % tins.Count];
            if (OnScreen(engine, tin.Transform.Position) is { } at) Press(engine, at);
            return;
        }
        if (Click(engine, CandyPanels.StartButton)) return;
        var candy = controller.control_dalgona_chosen;
        if (candy is not { active: true }) return;
        toWin ??= Goal switch { PilotGoal.Win => true, PilotGoal.Lose => false, _ => (int)engine.Time.Now % LoseEvery != 0 };
        if (toWin == true && candy.about_to_break)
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

    void Press(Engine engine, Vector2 at)
    {
        Pointer(engine, at, true);
        pointerDown = true;
    }

    public override bool RoundOver(Engine engine) => Won(engine) || CanClick(engine, "btn_retry") || CanClick(engine, CandyLevel.RetryButton);

    public override bool Won(Engine engine) => CanClick(engine, "nextlvl") || CanClick(engine, CandyLevel.BackButton);
}
