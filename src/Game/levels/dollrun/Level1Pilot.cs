using Trials.Game.Scenes;

namespace Trials.Game.Levels.DollRun;

/// <summary>Runs the doll-run level: forward while she sings, still from just before she turns; a round it means to lose, it runs on.</summary>
public sealed class Level1Pilot : LevelPilot
{
    protected override void Run(Engine engine) =>
        Key(engine, Trials.Platform.Input.Key.W, !PlaysToWin || engine.Scene!.FindFirst<enemCtr>() is { SafeToRun: true });
}
