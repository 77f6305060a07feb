using System.Collections;

namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// On the rope group: slides it along z towards whichever team pulls this frame, keeps both teams' standing
/// members, and ends the contest with the cut, the throw of the losers, the winners' cheer and the end panel.
/// </summary>
public sealed class Level_3_Conroller : Component
{
    /// <summary>A team down to this many has lost.</summary>
    public const int LastStanding = 6;
    public const float CutSeconds = 0.1f;
    public const float RopeGoneSeconds = 0.5f;
    public const float PanelSeconds = 4f;
    /// <summary>The throw: up by this times a draw of 3 to 5, across towards the winners by the other.</summary>
    public const float ThrowUp = 9f;
    public const float ThrowAcross = 27f;
    public const int ThrowMin = 3, ThrowMaxExclusive = 6;

    public float rope_back_speed;
    public float rope_forward_speed;
    public float max_dist_rope_player;
    public float max_dist_rope_enemy;
    public bool can_pull;
    public bool game_run;
    public List<GameObject> players = new();
    public List<GameObject> enemies = new();
    public Animator? knife;
    public GameObject? panel_arrow;
    public GameObject? panel_win;
    public GameObject? panel_lose;
    public GameObject? rope;
    public ParticleEmitter[] confetti = Array.Empty<ParticleEmitter>();

    protected override void Update()
    {
        if (!game_run) return;
        // Pulling, the rope comes the player's way and its end there wins; otherwise it goes the opponents' way.
        bool pulling = can_pull;
        var p = Transform.Position;
        float z = p.Z + (pulling ? -rope_back_speed : rope_forward_speed) * Engine.Time.DeltaTime;
        if (pulling ? z > max_dist_rope_player : z < max_dist_rope_enemy)
        {
            Transform.Position = p with { Z = z };
            return;
        }
        game_run = false;
        StartCoroutine(shoot(pulling ? enemies : players));
        Transform.Position = p with { Z = pulling ? max_dist_rope_player : max_dist_rope_enemy };
        Engine.Log.Write(pulling ? "win" : "lose");
    }

    public void check_win()
    {
        if (enemies.Count > LastStanding) return;
        game_run = false;
        Engine.Log.Write("win");
        StartCoroutine(shoot(enemies));
    }

    public void check_lose()
    {
        if (players.Count > LastStanding) return;
        game_run = false;
        Engine.Log.Write("lose");
        StartCoroutine(shoot(players));
    }

    /// <summary>The ending: the knife comes down, the rope goes, the losing list is thrown towards the winners.</summary>
    public IEnumerator shoot(List<GameObject> lst)
    {
        knife?.Play("knife_down");
        yield return new Wait(CutSeconds);
        rope?.SetActive(false);
        yield return new Wait(RopeGoneSeconds);
        panel_arrow?.SetActive(false);
        bool playersLost = lst == players;
        float across = playersLost ? ThrowAcross : -ThrowAcross;
        foreach (var member in lst)
        {
            int r = Engine.Random.Range(ThrowMin, ThrowMaxExclusive);
            member.GetComponent<Level_3_Character>()?.anim?.Play("fall");
            var body = member.GetComponent<Rigidbody>();
            if (body == null) continue;
            body.IsKinematic = false;
            body.AddForce(new Vector3(0f, ThrowUp * r, across), ForceMode.Impulse);
        }
        foreach (var member in playersLost ? enemies : players)
            member.GetComponent<Level_3_Character>()?.anim?.Play("happy");
        StartCoroutine(playersLost ? wait_lose() : wait_win());
    }

    public IEnumerator wait_win()
    {
        foreach (var effect in confetti) effect?.GameObject.SetActive(true);
        yield return new Wait(PanelSeconds);
        panel_win?.SetActive(true);
        panel_arrow?.SetActive(false);
    }

    public IEnumerator wait_lose()
    {
        yield return new Wait(PanelSeconds);
        panel_lose?.SetActive(true);
        panel_arrow?.SetActive(false);
    }
}
