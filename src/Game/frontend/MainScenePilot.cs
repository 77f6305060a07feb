using Trials.Game.DollRun;
using Trials.Game.Frontend.CharacterShop;
using Trials.Game.GlassRun;
using Trials.Game.Scenes;

namespace Trials.Game.Frontend;

/// <summary>
/// Plays the main scene: through the menu (the rate-us prompt waved off, now and then a visit to the shop), into a
/// game mode, the run itself through that mode's pilot, and in endless play on through the finish or failed screen.
/// </summary>
public sealed class MainScenePilot : Autopilot
{
    // In endless play one load in this many visits the shop before the run, and this share of runs is on the bridge
    // (few: two bridges in three leave no way across).
    const int ShopEvery = 4;
    const float GlassShare = 0.15f;

    Autopilot? run;
    ShopPilot? shop;
    bool? visitShop;
    string? mode;

    protected override void Drive(Engine engine)
    {
        if (Busy) return;
        if (RoundOver(engine))
        {
            run?.Stop(engine);
            if (Goal == PilotGoal.Endless) Click(engine, Won(engine) ? FinishHud.ButtonName : DollRunHud.RetryName);
            return;
        }
        if (run != null)
        {
            run.Play(engine);
            return;
        }
        if (Click(engine, MenuKit.RateLater)) return;
        if (shop != null)
        {
            if (!shop.RoundOver(engine))
            {
                shop.Play(engine);
                return;
            }
            shop = null;
        }
        visitShop ??= Goal == PilotGoal.Endless && Dice.Range(0, ShopEvery) == 0;
        if (visitShop == true && Click(engine, MenuKit.OpenShop))
        {
            visitShop = false;
            shop = new ShopPilot { Dice = Dice };
            return;
        }
        mode ??= Mode ?? (Dice.Value < GlassShare ? MenuKit.GlassRunMode : MenuKit.DollRunMode);
        if (Click(engine, mode))
        {
            run = RunFor(mode);
            return;
        }
        if (Click(engine, MenuKit.Play)) return;
        // Taken over in a run already started: the doll stays on the field only for the doll run.
        if (Shown(engine, RunControlKit.Name))
            run = RunFor(engine.Scene!.FindFirst<Baby>() is { IsActiveAndEnabled: true } ? MenuKit.DollRunMode : MenuKit.GlassRunMode);
    }

    Autopilot RunFor(string startedMode)
    {
        Autopilot pilot = startedMode == MenuKit.GlassRunMode ? new GlassRunPilot() : new DollRunPilot();
        pilot.Goal = PlaysToWin ? PilotGoal.Win : PilotGoal.Lose;
        return pilot;
    }

    public override string? Toward(Engine engine, string button) =>
        button is MenuKit.DollRunMode or MenuKit.GlassRunMode or MenuKit.TugMode or MenuKit.CandyMode or MenuKit.Level7Mode && CanClick(engine, MenuKit.Play) ? MenuKit.Play
        : button is ShopKit.Prev or ShopKit.Next or ShopKit.BuyName or ShopKit.Leave && CanClick(engine, MenuKit.OpenShop) ? MenuKit.OpenShop
        : null;

    public override bool RoundOver(Engine engine) => RunPilot.Ended(engine);
    public override bool Won(Engine engine) => RunPilot.Finished(engine);
}
