using System.Collections;

namespace Trials.Game.Levels.FinalFight;

/// <summary>The boss: waits until the player reaches it, then kicks every 0.6 s until one of them is beaten.</summary>
public sealed class enemfight : Component
{
    public const float LeastDamage = 0.025f;
    public const float MostDamage = 0.1f;
    public const int HealthBarChild = 1;

    static readonly Wait KickWait = new(endplayerctr.KickSeconds);

    public Transform? mnplayer;
    public bool kick;
    public bool fight;
    public bool die;
    public bool win;

    /// <summary>The boss's animator, set in the scene.</summary>
    public Animator? animator;

    protected override void OnStart() => mnplayer = FindFirst<endplayerctr>()?.Transform;

    protected override void Update()
    {
        if (fight)
        {
            // A loop started during a kick would end at once, so only one is started when none is kicking.
            if (!kick && !die && !win) kicking();
        }
        else if (die)
        {
            kick = true;
            if (animator != null && animator.StateName != "die1") animator.Play("die1");
        }
    }

    /// <summary>Starts the kick loop.</summary>
    public void kicking() => StartCoroutine(keppkicking());

    IEnumerator keppkicking()
    {
        while (!kick && !die && !win)
        {
            kick = true;
            if (animator != null)
            {
                animator.Play(endplayerctr.KickState(Engine.Random.Range(1, 4)));
                animator.Speed = endplayerctr.KickAnimatorSpeed;
            }
            endplayerctr.Hurt(endplayerctr.HealthBar(mnplayer, endplayerctr.HealthBarChild), Engine.Random.Range(LeastDamage, MostDamage));
            yield return KickWait;
            kick = false;
        }
    }
}
