namespace Trials.Game.Levels.GlassBridge;

/// <summary>Shows how to pick a panel only while the bridge takes picks: gone after a fall, the finish or the time-out.</summary>
public sealed class PickHelp : Component
{
    public Level_4_Controller? Controller;
    public GameObject? Help;

    protected override void Update() => Help?.SetActive(Controller is { game_run: true, start_game: true });
}
