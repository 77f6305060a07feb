using System.Collections;
using Trials.Platform.Tweening;

namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// The glass bridge's rules, on the player's character: the deal and its preview, the camera moves, the rows
/// offered one after another, the taps and the jumps, the fall through a wrong panel, the finish, the time-out
/// and the end panels.
/// </summary>
public sealed class Level_4_Controller : Component
{
    /// <summary>Rows of two panels; offering a row past the last one offers the finish.</summary>
    public const int Rows = 10;
    public const float RevealAllSeconds = 1f;
    public const float CamToPlayerSeconds = 1f;
    public const float TurnAtFinishSeconds = 0.5f;
    public const float CamToFinishSeconds = 0.6f;
    public const float CamTurnAtFinishSeconds = 0.5f;
    public const float EndPanelDelay = 4f;
    public const string IdleState = "idle_glass", JumpState = "jump", FallState = "fall", HappyState = "happy";
    const int Plain = 0, Offered = 1, Revealed = 2;
    static readonly Vector3 FacingBack = new(0f, -180f, 0f);

    public Level_4_Glass[] list_glasses = Array.Empty<Level_4_Glass>();
    public int glass_layer;
    public int finish_layer;
    public List<MeshRenderer> list_true_glasses = new();
    public Material[] mats = Array.Empty<Material>();
    public float tm;
    public Camera? cam;
    public int actual_step;
    public bool game_run;
    public bool active_finish;
    public bool show_start;
    public bool start_game;
    public float power_jump;
    public float duration;
    public float fall_power;
    public Vector3 mypos;
    public Rigidbody? rb;
    public Animator? anim;
    public GameObject? finish_pos;
    public Transform? my_cam;
    public Transform? cam_pos_1;
    public Transform? cam_pos_finish;
    public MotionSequence sequence;
    public Ease ease;
    public Level_4_cam? cam_follow;
    public GameObject? Level_4_start_panel;
    public GameObject? win_panel;
    public GameObject? InGame_Panel;
    public GameObject? lose_panel;
    public ParticleEmitter? confetti;

    // The character's jump under way. One at a time: a second tap in the air would land twice and skip a row.
    Motion jump;
    readonly List<Level_4_Glass> every = new();

    /// <summary>The character is in the air; taps and picks wait until it lands.</summary>
    public bool Jumping => jump.IsPlaying;

    /// <summary>
    /// What a player who watched the preview knows now: where to tap to land on the offered row's panel that holds
    /// (<paramref name="safe"/>) or on the one that breaks, or on the finish once it is offered; null while no tap acts.
    /// </summary>
    public Vector3? tap_point(bool safe)
    {
        if (!game_run || !start_game || Jumping) return null;
        if (FinishTarget() is { } finish) return finish;
        foreach (var g in list_glasses)
            if (g.is_active && (g.type == glass_type.true_glass) == safe) return g.pos_jumping?.Transform.Position;
        return null;
    }

    protected override void OnStart()
    {
        mypos = Transform.Position;
        rb = GetComponent<Rigidbody>();
        anim = GetComponent<Animator>();
        cam_follow = FindFirst<Level_4_cam>();
        StartCoroutine(manage_glasses(tm));
    }

    protected override void Update()
    {
        if (!game_run || !start_game) return;
        var input = Engine.Input;
        if (Engine.DeveloperMode)
        {
            if (input.WasKeyReleased(Key.Z)) on_final();
            if (input.WasKeyReleased(Key.G)) StartCoroutine(manage_glasses(tm));
            if (input.WasKeyReleased(Key.K)) get_next_step();
        }
        // A press on a button or a panel of the interface is not a tap on the bridge.
        if (input.PointerWentDown && !input.PointerOverInterface) choose_glass();
        else if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.A)) choose_side(-1);
        else if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.D)) choose_side(1);
        else if (input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.W) || input.WasKeyPressed(Key.Space)) choose_finish();
    }

    /// <summary>Deals one safe panel per row, then lights each row's safe panel in turn and all of them together.</summary>
    public IEnumerator manage_glasses(float tm)
    {
        actual_step = 0;
        list_true_glasses.Clear();
        for (int i = 0; i + 1 < list_glasses.Length; i += 2)
        {
            int r = Engine.Random.Range(0, 2);
            var safe = list_glasses[r == 1 ? i + 1 : i];
            list_glasses[r == 1 ? i : i + 1].type = glass_type.wrong_glass;
            safe.type = glass_type.true_glass;
            if (Renderer(safe) is { } shown) list_true_glasses.Add(shown);
        }
        for (int j = 0; j < list_true_glasses.Count; j++)
        {
            Paint(list_true_glasses[j], Revealed);
            if (j > 0) Paint(list_true_glasses[j - 1], Plain);
            yield return new Wait(tm);
            if (j == list_true_glasses.Count - 1) Paint(list_true_glasses[j], Plain);
        }
        foreach (var r in list_true_glasses) Paint(r, Revealed);
        yield return new Wait(RevealAllSeconds);
        foreach (var r in list_true_glasses) Paint(r, Plain);
        cam_to_player_pos();
    }

    public void cam_to_player_pos()
    {
        if (my_cam == null || cam_pos_1 == null)
        {
            get_next_step();
            return;
        }
        sequence = Engine.Motions.Sequence()
            .Append(Engine.Motions.Move(my_cam, cam_pos_1.Position, CamToPlayerSeconds).Eased(ease))
            .Join(Engine.Motions.Turn(my_cam, cam_pos_1.EulerAngles, CamToPlayerSeconds).Eased(ease))
            .WhenDone(get_next_step);
    }

    public void get_next_step()
    {
        if (!game_run) return;
        if (!show_start)
        {
            show_start = true;
            Level_4_start_panel?.SetActive(true);
        }
        if (cam_follow != null && !cam_follow.is_active) cam_follow.start_follow();
        if (actual_step == Rows)
        {
            active_finish = true;
            finish_pos?.SetActive(true);
            PlainAll();
            return;
        }
        anim?.Play(IdleState);
        PlainAll();
        for (int i = 2 * actual_step; i <= 2 * actual_step + 1 && i < list_glasses.Length; i++)
        {
            Paint(Renderer(list_glasses[i]), Offered);
            list_glasses[i].is_active = true;
        }
        actual_step++;
    }

    public void on_success() => get_next_step();

    /// <summary>One tap: a ray from the camera through the pointer, at the panels first, then at the finish.</summary>
    public void choose_glass()
    {
        if (cam == null || Jumping) return;
        var ray = cam.ScreenPointToRay(Engine.Input.PointerPosition, Engine.Interface.CanvasSize);
        var physics = GameObject.Scene.Physics;
        if (physics.Raycast(ray, float.PositiveInfinity, glass_layer, out var hit))
        {
            if (hit.Collider.GetComponent<Level_4_Glass>() is { } glass) tap(glass);
            return;
        }
        if (physics.Raycast(ray, float.PositiveInfinity, finish_layer, out hit) && hit.Transform.ChildCount > 0)
            jump_to_finish(hit.Transform.GetChild(0).Position);
    }

    /// <summary>A key's pick: the offered row's panel on that side (-1 left, +1 right), or the finish once it is offered.</summary>
    public void choose_side(int side)
    {
        if (Jumping) return;
        if (FinishTarget() is { } finish)
        {
            jump_to_finish(finish);
            return;
        }
        Level_4_Glass? pick = null;
        foreach (var g in list_glasses)
            if (g.is_active && (pick == null || side * (g.Transform.Position.X - pick.Transform.Position.X) > 0f)) pick = g;
        if (pick != null) tap(pick);
    }

    /// <summary>A key's jump to the finish, once it is offered.</summary>
    public void choose_finish()
    {
        if (!Jumping && FinishTarget() is { } finish) jump_to_finish(finish);
    }

    void tap(Level_4_Glass glass)
    {
        if (!glass.is_active || glass.pos_jumping == null) return;
        jumping(glass.pos_jumping.Transform.Position, glass.type == glass_type.true_glass, glass);
    }

    void jump_to_finish(Vector3 target)
    {
        finish_pos?.SetActive(false);
        jump = Engine.Motions.Jump(Transform, target, power_jump, 1, duration).WhenDone(on_final);
    }

    // The finish target is shown, and so reachable, only while it is offered.
    Vector3? FinishTarget() =>
        finish_pos is { ActiveInHierarchy: true } && finish_pos.Transform.ChildCount > 0 ? finish_pos.Transform.GetChild(0).Position : null;

    public void jumping(Vector3 vec, bool bl, Level_4_Glass glass_sc)
    {
        anim?.Play(JumpState);
        jump = Engine.Motions.Jump(Transform, vec, power_jump, 1, duration).WhenDone(() =>
        {
            if (bl) on_success();
            else on_player_fall(glass_sc);
        });
    }

    public void on_player_fall(Level_4_Glass glass_sc)
    {
        Engine.Log.Write("lose worng");
        StartCoroutine(lose_panel_wait());
        StopTimer();
        PlainAll();
        Shatter(glass_sc);
        game_run = false;
        Drop();
    }

    public void on_final()
    {
        PlayConfetti();
        game_run = false;
        if (cam_follow != null) cam_follow.is_active = false;
        anim?.Play(HappyState);
        Engine.Motions.Turn(Transform, FacingBack, TurnAtFinishSeconds).Eased(ease);
        if (my_cam != null && cam_pos_finish != null)
            sequence = Engine.Motions.Sequence()
                .Append(Engine.Motions.Move(my_cam, cam_pos_finish.Position, CamToFinishSeconds).Eased(ease))
                .Append(Engine.Motions.Turn(my_cam, cam_pos_finish.EulerAngles, CamTurnAtFinishSeconds).Eased(ease))
                .WhenDone(break_all_glasses_finish);
        StartCoroutine(win_panel_wait());
    }

    public void break_all_glasses_finish()
    {
        every.Clear();
        GameObject.Scene.FindAll(every);
        foreach (var g in every) Shatter(g);
    }

    /// <summary>The time is up: every panel shatters and the character drops; the level is over, so no tap counts after it.</summary>
    public void break_all_glasses_and_player_fall_timeOut()
    {
        PlainAll();
        break_all_glasses_finish();
        // A jump under way would otherwise carry the falling character on and land it on a panel or the finish.
        jump.End();
        game_run = false;
        Drop();
    }

    public IEnumerator win_panel_wait()
    {
        Engine.Log.Write("wiin");
        StopTimer();
        yield return new Wait(EndPanelDelay);
        win_panel?.SetActive(true);
        InGame_Panel?.SetActive(false);
    }

    public IEnumerator lose_panel_wait()
    {
        yield return new Wait(EndPanelDelay);
        lose_panel?.SetActive(true);
        InGame_Panel?.SetActive(false);
    }

    // The effect bursts as its object is switched on; once on, it bursts again.
    void PlayConfetti()
    {
        if (confetti == null) return;
        if (confetti.GameObject.ActiveSelf) confetti.Emit(confetti.BurstOnEnable);
        else confetti.GameObject.SetActive(true);
    }

    void StopTimer()
    {
        if (FindFirst<Level_4_Timer>() is { } timer) timer.active = false;
    }

    void Drop()
    {
        anim?.Play(FallState);
        if (rb == null) return;
        rb.IsKinematic = false;
        rb.AddForce(-Vector3.UnitY * fall_power, ForceMode.Impulse);
    }

    static void Shatter(Level_4_Glass glass)
    {
        glass.break_glass?.SetActive(true);
        if (Renderer(glass) is { } r) r.Enabled = false;
        if (glass.GetComponent<Collider>() is { } c) c.Enabled = false;
    }

    void PlainAll()
    {
        foreach (var g in list_glasses)
        {
            Paint(Renderer(g), Plain);
            g.is_active = false;
        }
    }

    void Paint(MeshRenderer? renderer, int material)
    {
        if (renderer != null && material < mats.Length) renderer.Material = mats[material];
    }

    static MeshRenderer? Renderer(Level_4_Glass glass) => glass.GetComponent<MeshRenderer>();
}
