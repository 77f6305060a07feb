using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.DollRun;

/// <summary>Names on the lose card what ended the run, the moment it ends: caught moving, or out of time.</summary>
public sealed class Level1LoseCause : Component
{
    public const string Caught = "CAUGHT MOVING";

    public PlayerController? Player;
    public UiManager? Ui;
    public LoseCard? Card;

    bool named;

    protected override void LateUpdate()
    {
        if (named || Player == null || Card == null || !Player.die) return;
        named = true;
        // The capture is tested before the clock, and lights the outline as it catches: a player caught on the
        // frame the time ran out was caught.
        bool caught = Player.outline is { Enabled: true };
        Card.Cause = !caught && Ui is { t: <= 0f } ? LoseCard.TimeUp : Caught;
    }
}
