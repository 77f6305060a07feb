namespace Trials.Game.DollRun;

/// <summary>Runs the doll run: forward while the doll sings, hands off while she turns and watches; a round it means to lose, it runs on.</summary>
public sealed class DollRunPilot : RunPilot
{
    protected override void Drive(Engine engine)
    {
        bool go = !RoundOver(engine) && (!PlaysToWin || engine.Scene!.FindFirst<Baby>() is { SafeToRun: true });
        Key(engine, Trials.Platform.Input.Key.W, go);
    }
}
