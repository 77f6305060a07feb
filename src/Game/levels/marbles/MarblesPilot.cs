using Trials.Game.Scenes;
using Trials.Platform.Services;

namespace Trials.Game.Levels.Marbles;

/// <summary>
/// Plays the marbles level: starts it, and for each marble in hand waits for the needle to stand in the zone it
/// wants and presses Space. Aiming for a win it wants the green every time, for a loss an outer zone; endless,
/// it takes the green now and then, so that most rounds end in the hole and some on the sand.
/// </summary>
public sealed class MarblesPilot : Autopilot
{
    // A little over a third of the shots straight: about one round in six runs out of marbles.
    const double StraightShare = 0.35;
    static readonly string[] IconNames = Enumerable.Range(0, lvl5marbleinstant.Marbles).Select(k => "MarbleIcon" + k).ToArray();

    // The pilot's own draws, so that it never shifts the game's; seeded by the frame it meets the scene on, so that
    // each round of a run goes its own way while the run as a whole repeats.
    Random choices = new(0);
    Scene? scene;
    int planned = -1, shot = -1;
    ShotZone wanted;
    bool spaceDown, adPressed;

    protected override void Drive(Engine engine)
    {
        if (engine.Scene != scene)
        {
            scene = engine.Scene;
            planned = shot = -1;
            choices = new Random((int)engine.Time.FrameCount);
        }
        if (spaceDown || adPressed)
        {
            if (spaceDown) Key(engine, Trials.Platform.Input.Key.Space, false);
            if (adPressed) Pointer(engine, engine.Input.PointerPosition, false);
            spaceDown = adPressed = false;
            return;
        }
        if (engine.Ads.InterstitialOpen)
        {
            if (Goal == PilotGoal.Endless && engine.Ads.CanClose)
            {
                Pointer(engine, HouseAds.CloseRect(engine.Interface.CanvasSize).Center, true);
                adPressed = true;
            }
            return;
        }
        if (Click(engine, "btnstart")) return;
        if (Goal == PilotGoal.Endless && (Click(engine, "nextlvl") || Click(engine, "btn_retry"))) return;

        var bar = scene!.FindFirst<barpwr>();
        if (bar == null || !CanClick(engine, MarblesHud.ShootButton)) return;
        int marble = MarblesInPlay(scene);
        if (marble == shot) return;
        if (marble != planned)
        {
            planned = marble;
            wanted = Plan(marble);
        }
        if (bar.Aim != wanted) return;
        Key(engine, Trials.Platform.Input.Key.Space, true);
        spaceDown = true;
        shot = marble;
    }

    ShotZone Plan(int marble) => Goal switch
    {
        PilotGoal.Win => ShotZone.Straight,
        PilotGoal.Lose => marble % 2 == 0 ? ShotZone.Left : ShotZone.Right,
        _ => choices.NextDouble() < StraightShare ? ShotZone.Straight : choices.Next(2) == 0 ? ShotZone.Left : ShotZone.Right,
    };

    /// <summary>How many marbles have come into play: each one hides its icon.</summary>
    static int MarblesInPlay(Scene scene)
    {
        int n = 0;
        foreach (var name in IconNames)
            if (scene.Find(name) is { ActiveSelf: false }) n++;
        return n;
    }

    public override bool RoundOver(Engine engine) => CanClick(engine, "nextlvl") || CanClick(engine, "btn_retry");

    public override bool Won(Engine engine) => CanClick(engine, "nextlvl");
}
