namespace Trials.Game.Levels.Marbles;

/// <summary>
/// The power bar: its fill sweeps up and down with the needle riding along it, and the shot (the shoot
/// button's <see cref="multicoins"/>) launches the marble straight or off to a side by where the needle stands.
/// </summary>
public sealed class barpwr : Component
{
    /// <summary>The needle's track, in interface units: it stands at fill x 660.</summary>
    public const float Track = 660f;
    /// <summary>The straight zone runs from here to <see cref="StraightTo"/>, both ends included.</summary>
    public const float StraightFrom = 264f;
    public const float StraightTo = 396f;
    /// <summary>The straight shot: a force for one physics step.</summary>
    public static readonly Vector3 StraightForce = new(10f, 100f, 1000f);
    /// <summary>An outer shot's lift, and the draws of its sideways and forward parts (upper bounds excluded).</summary>
    public const float OuterLift = 100f;
    public const int SidewaysFrom = 100, SidewaysTo = 150, ForwardFrom = 800, ForwardTo = 1050;

    UIImage? img;
    public float powertime = 1f;
    public float timeat;
    public bool backtoback;
    public bool stop;
    /// <summary>The needle.</summary>
    public UIElement? rec;
    Rigidbody? rig;

    lvl5marbleinstant? spawner;
    lvl5cammove? cam;

    /// <summary>Where a shot would go if the button were pressed now.</summary>
    public ShotZone Aim => ZoneOf(rec?.Position.X ?? 0f);

    public static ShotZone ZoneOf(float needleX) =>
        needleX < StraightFrom ? ShotZone.Left : needleX > StraightTo ? ShotZone.Right : ShotZone.Straight;

    protected override void OnStart()
    {
        img = GetComponent<UIImage>();
        spawner = FindFirst<lvl5marbleinstant>();
        cam = FindFirst<lvl5cammove>();
    }

    protected override void Update()
    {
        if (stop || img == null) return;
        float dt = Engine.Time.DeltaTime;
        if (img.FillAmount >= 0f && backtoback)
        {
            timeat -= dt;
            Fill(timeat / powertime);
            if (img.FillAmount <= 0f) backtoback = false;
        }
        else if (img.FillAmount <= 1f && !backtoback)
        {
            timeat += dt;
            Fill(timeat / powertime);
            if (img.FillAmount >= 1f)
            {
                backtoback = true;
                timeat = powertime;
            }
        }
        if (rec != null) rec.Position = rec.Position with { X = img.FillAmount * Track };
    }

    // An image keeps its fill within 0 to 1.
    void Fill(float amount) => img!.FillAmount = Math.Clamp(amount, 0f, 1f);

    /// <summary>The shot, bound to the shoot button.</summary>
    public void multicoins()
    {
        // Only the marble in play is shot: between a retired marble and the next there is none, and the press is lost.
        rig = FindWithTag("marble")?.GetComponent<Rigidbody>();
        if (rig == null || stop || spawner == null || spawner.win || spawner.lose) return;
        stop = true;
        var force = Aim switch
        {
            ShotZone.Left => Outer(-1),
            ShotZone.Right => Outer(1),
            _ => StraightForce,
        };
        rig.IsKinematic = false;
        rig.AddForce(force);
        if (cam != null) cam.followmbl = true;
    }

    Vector3 Outer(int side)
    {
        int a = side * Engine.Random.Range(SidewaysFrom, SidewaysTo);
        int c = Engine.Random.Range(ForwardFrom, ForwardTo);
        return new Vector3(a, OuterLift, c);
    }
}
