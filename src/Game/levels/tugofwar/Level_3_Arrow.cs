namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The power gauge's arrow: each tap (a click or Space) pushes it up the bar, it sinks back otherwise, and while it
/// sits inside the window round the wandering target marker the player's team pulls.
/// </summary>
public sealed class Level_3_Arrow : Component
{
    /// <summary>The fill bar is full at this distance of the arrow from the gauge's zero point.</summary>
    public const float FullFill = 500f;
    /// <summary>The marker snaps onto its destination from this close.</summary>
    public const float SnapDistance = 0.02f;
    /// <summary>The desktop's second way to tap.</summary>
    public const Key TapKey = Key.Space;

    public float arrow_back_speed;
    public float arrow_forward_speed;
    public float max_dist_arrow;
    public float min_dist_arrow;
    public float dist_between_arrows;
    public UIElement? pos_min_arrow;
    public UIImage? filled_bg;
    public UIElement? target;
    public Color[] clrs = Array.Empty<Color>();
    public UIElement[] list_target_positions = Array.Empty<UIElement>();
    public UIImage? red_bg;
    public UIImage? white_bg;
    public int actual_pos;
    public float timer;
    public float max_time;
    public float speed_target;
    public bool can_move;
    public Level_3_Conroller? control_script;

    UIElement? arrow;

    /// <summary>A tap reached the gauge this frame (for its sound).</summary>
    public bool Tapped { get; private set; }

    /// <summary>The arrow sits short of the marker, so a tap now brings it towards the middle of the window.</summary>
    public bool ShortOfTarget => arrow != null && target != null && arrow.Position.X < target.Position.X;

    /// <summary>Where the arrow sits against the window: below it (-1), inside it (0), past it (+1).</summary>
    public int Side => arrow == null || target == null ? -1
        : arrow.Position.X < target.Position.X - dist_between_arrows ? -1
        : arrow.Position.X > target.Position.X + dist_between_arrows ? 1 : 0;

    protected override void OnCreate() => arrow = GetComponent<UIElement>();

    protected override void OnStart() => control_script = FindFirst<Level_3_Conroller>();

    protected override void Update()
    {
        if (arrow == null) return;
        var input = Engine.Input;
        bool tap = (input.PointerWentDown && !input.PointerOverInterface) || input.WasKeyPressed(TapKey);
        // Under a pause the tap moves nothing, and so makes no sound either.
        Tapped = tap && Engine.Time.DeltaTime > 0f;
        if (tap)
        {
            float dt = Engine.Time.DeltaTime;
            arrow.Position = arrow.Position with { X = Math.Clamp(arrow.Position.X + arrow_forward_speed * dt, min_dist_arrow, max_dist_arrow) };
        }
        else decrease_on_x_arrow();
        filled_bar();
        check_between_arrows();
        change_target_position();
    }

    public void decrease_on_x_arrow()
    {
        if (arrow == null) return;
        float dt = Engine.Time.DeltaTime;
        arrow.Position = arrow.Position with { X = Math.Clamp(arrow.Position.X - arrow_back_speed * dt, min_dist_arrow, max_dist_arrow) };
    }

    public void filled_bar()
    {
        if (arrow == null || filled_bg == null || pos_min_arrow == null) return;
        filled_bg.FillAmount = Vector2.Distance(arrow.Position, pos_min_arrow.Position) / FullFill;
    }

    public void check_between_arrows()
    {
        if (arrow == null || target == null) return;
        bool inside = Side == 0;
        if (red_bg != null) red_bg.Enabled = !inside;
        if (white_bg != null) white_bg.Enabled = inside;
        if (filled_bg != null && clrs.Length > (inside ? 1 : 0)) filled_bg.Color = clrs[inside ? 1 : 0];
        if (control_script != null) control_script.can_pull = inside;
    }

    public void change_target_position()
    {
        int count = list_target_positions.Length;
        if (target == null || count == 0) return;
        if (actual_pos < 0 || actual_pos >= count) actual_pos = 0;
        var d = list_target_positions[actual_pos]?.Position ?? target.Position;
        var c = target.Position;
        if (timer >= max_time)
        {
            actual_pos++;
            can_move = true;
            timer = 0f;
            if (actual_pos >= count - 1) actual_pos = 0;
            return;
        }
        timer += Engine.Time.DeltaTime;
        if (!can_move) return;
        if (Vector2.Distance(d, c) <= SnapDistance)
        {
            target.Position = d;
            can_move = false;
        }
        else
        {
            var next = MathUtil.MoveTowards(new Vector3(c, 0f), new Vector3(d, 0f), speed_target * Engine.Time.DeltaTime);
            target.Position = new Vector2(next.X, next.Y);
        }
    }
}
