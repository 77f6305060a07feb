using Trials.Game.Levels.KickFight;
using Trials.Platform.Navigation;

namespace Trials.Game.Missions;

/// <summary>
/// A guard on watch: it stands at its post looking about, or walks its rounds, until it sees the player in front
/// of it, hears them close by, or takes a kick; then it shouts, calls its group and fights as a kick fighter
/// does, to the end. Nothing is noticed before the mission has started.
/// </summary>
public sealed class GuardPost : Component
{
    /// <summary>How far ahead and how wide either side it sees, metres and degrees.</summary>
    public float SightRange = 7f;
    public float SightAngle = 40f;
    /// <summary>How near, all round, it hears the player.</summary>
    public float HearRange = 0.9f;
    /// <summary>How far either way a standing guard looks about, degrees, and how long one look round takes.</summary>
    public float Sweep = 30f;
    public float SweepSeconds = 6f;
    public float PatrolSpeed = 1.3f;
    public float ChaseSpeed = 2.7f;
    /// <summary>Seconds a guard on its rounds stands at each end.</summary>
    public float PatrolPause = 1.6f;
    /// <summary>The way it looks from its post, degrees about the vertical.</summary>
    public float Facing;
    /// <summary>The points of its rounds, on the ground; fewer than two and it keeps its post.</summary>
    public Vector3[] Patrol = [];
    /// <summary>The guards of its group, who come when it calls.</summary>
    public List<GuardPost> Buddies = new();

    public lvl2playerAi? fighter;
    public NavMeshAgent? agent;
    public Animator? animator;
    public lvl2playerctr? player;
    /// <summary>Its field of view, drawn on the ground while it is on watch.</summary>
    public GameObject? Cone;
    /// <summary>The "!" over its head when it has seen the player.</summary>
    public GameObject? Mark;
    public AudioSource? Shout;

    int leg;
    float waited;
    float swept;
    float fightingStop;

    public bool Alerted { get; private set; }

    /// <summary>Kicked down.</summary>
    public bool Down => fighter is { die: true };

    protected override void OnStart()
    {
        if (agent != null)
        {
            // On its rounds it walks right up to each point; in a fight it stops where the kick fighters do.
            fightingStop = agent.StoppingDistance;
            agent.StoppingDistance = 0f;
            agent.Speed = PatrolSpeed;
        }
        animator?.Play("idle");
        // The first look round starts from a point of its own, so that a row of guards does not sway as one.
        swept = (Transform.Position.X * 0.37f + Transform.Position.Z * 0.61f) % SweepSeconds;
    }

    protected override void Update()
    {
        if (Alerted) return;
        if (player is { GmRun: true, die: false, win: false } && Notices()) Alert();
        else Watch(Engine.Time.DeltaTime);
    }

    bool Notices()
    {
        if (fighter != null && Fighters.BarOf(GameObject) is { FillAmount: < 1f }) return true;
        var to = player!.Transform.Position - Transform.Position;
        to.Y = 0f;
        float gap = to.Length();
        if (gap <= HearRange) return true;
        if (gap > SightRange) return false;
        return Vector3.Dot(Transform.Forward, to / gap) >= MathF.Cos(SightAngle * MathUtil.Deg2Rad);
    }

    void Watch(float dt)
    {
        if (Patrol.Length < 2)
        {
            swept += dt;
            float look = Facing + Sweep * MathF.Sin(swept / SweepSeconds * 2f * MathF.PI);
            Transform.Rotation = MathUtil.Euler(0f, look, 0f);
            return;
        }
        if (agent == null) return;
        var goal = Patrol[leg];
        var gap = goal - Transform.Position;
        if (gap.X * gap.X + gap.Z * gap.Z > 0.05f)
        {
            agent.Destination = goal;
            Play("walk");
            return;
        }
        Play("idle");
        waited += dt;
        if (waited < PatrolPause) return;
        waited = 0f;
        leg = (leg + 1) % Patrol.Length;
    }

    void Play(string state)
    {
        if (animator != null && animator.StateName != state) animator.Play(state);
    }

    /// <summary>Has seen the player: shouts, calls its group and fights.</summary>
    public void Alert()
    {
        if (Alerted || Down) return;
        Alerted = true;
        if (agent != null)
        {
            agent.Speed = ChaseSpeed;
            agent.StoppingDistance = fightingStop;
        }
        if (fighter != null) fighter.Enabled = true;
        Cone?.SetActive(false);
        Mark?.SetActive(true);
        if (Shout != null)
        {
            Shout.Pitch = Engine.CosmeticRandom.Range(0.9f, 1.1f);
            Shout.Play();
        }
        foreach (var buddy in Buddies) buddy.Alert();
    }

    /// <summary>The mission is over: a guard still standing stops where it is.</summary>
    public void StandDown()
    {
        if (Down) return;
        if (fighter != null) fighter.Enabled = false;
        if (agent != null) agent.IsStopped = true;
        Cone?.SetActive(false);
        Play("idle");
        Enabled = false;
    }
}
