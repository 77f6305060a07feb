namespace Trials.Game.Scenes;

/// <summary>
/// Whether a round's win or lose screen is up, as the scene's own autopilot sees it; the desktop offers the
/// replay of the run there. One pilot per loaded scene, so asking costs a frame almost nothing.
/// </summary>
public sealed class RoundEnd
{
    Autopilot pilot = new IdlePilot();
    Scene? pilotScene;

    public bool Showing(Engine engine)
    {
        var scene = engine.Scene;
        if (scene == null) return false;
        if (scene != pilotScene)
        {
            pilot = GameScenes.AutopilotFor(scene.Name);
            pilotScene = scene;
        }
        return engine.Ads.OnScreen == null && pilot.RoundOver(engine);
    }
}
