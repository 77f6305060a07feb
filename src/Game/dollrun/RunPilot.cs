using Trials.Game.Scenes;

namespace Trials.Game.DollRun;

/// <summary>A pilot of one of the main scene's runs once it is under way; both end on the finish screen or the failed screen they share.</summary>
public abstract class RunPilot : Autopilot
{
    public override bool RoundOver(Engine engine) => Ended(engine);
    public override bool Won(Engine engine) => Finished(engine);

    /// <summary>The finish screen or the failed screen is up.</summary>
    public static bool Ended(Engine engine) => Finished(engine) || CanClick(engine, DollRunHud.RetryName);

    /// <summary>The finish screen is up.</summary>
    public static bool Finished(Engine engine) => CanClick(engine, FinishHud.ButtonName);
}
