namespace Trials.Game.Levels.TugOfWar;

/// <summary>One contestant on the rope; tagged "lvl3_pl" for the player's team or "lvl3_enm" for the opponents.</summary>
public sealed class Level_3_Character : Component
{
    public bool active;
    public Animator? anim;

    protected override void OnStart()
    {
        active = true;
        anim = GetComponent<Animator>();
    }
}
