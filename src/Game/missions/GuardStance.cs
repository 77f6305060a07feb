using Trials.Game.Levels.KickFight;

namespace Trials.Game.Missions;

/// <summary>
/// How a guard fights once it has seen the player: it opens up for a moment, then raises its guard, in turn, and a
/// sign over its head says which. A kick into the opening counts twice; one into a raised guard is blocked, and
/// the block knocks the kicker back a little. Fights are won by timing the kicks, not by kicking all the time.
/// </summary>
public sealed class GuardStance : Component
{
    public const float OpenSeconds = 0.9f, GuardSeconds = 1.2f, BlockPenalty = 0.04f;

    public GuardPost? Post;
    public UIImage? Bar;
    public lvl2playerctr? Player;
    /// <summary>The signs over the head: a raised hand while it guards, a star while it is open.</summary>
    public GameObject? Guarding, Opening;
    public AudioSource? Block;

    float lastFill = 1f;
    double alertedAt = double.NaN;

    /// <summary>Its guard is up: a kick now is blocked.</summary>
    public bool Blocking { get; private set; }

    // After the kicks of the frame, which only the player deals a guard.
    protected override void LateUpdate()
    {
        if (Post == null || Bar == null) return;
        bool fighting = Post.Alerted && !Post.Down;
        if (!fighting)
        {
            Blocking = false;
            Show();
            lastFill = Bar.FillAmount;
            return;
        }
        if (double.IsNaN(alertedAt)) alertedAt = Engine.Time.Now;
        // It opens first: the kick that caught it unawares, and the next, still land.
        Blocking = (Engine.Time.Now - alertedAt) % (OpenSeconds + GuardSeconds) >= OpenSeconds;
        float drop = lastFill - Bar.FillAmount;
        if (drop > 1e-5f)
        {
            if (Blocking)
            {
                Bar.FillAmount = lastFill;
                Fighters.Drain(Player?.img, BlockPenalty);
                Block?.Play();
            }
            else Fighters.Drain(Bar, drop);
        }
        lastFill = Bar.FillAmount;
        Show();
    }

    void Show()
    {
        bool fighting = Post is { Alerted: true, Down: false };
        if (Guarding != null && Guarding.ActiveSelf != (fighting && Blocking)) Guarding.SetActive(fighting && Blocking);
        if (Opening != null && Opening.ActiveSelf != (fighting && !Blocking)) Opening.SetActive(fighting && !Blocking);
    }
}
