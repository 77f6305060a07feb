namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// Gives the bridge its sounds as things happen on it: a ping as a safe panel lights in the preview, a whoosh
/// on each jump, a step on glass that holds, one crash however many panels break at once, a cry on the fall, and
/// a beep on each of the countdown's last seconds.
/// </summary>
public sealed class BridgeSounds : Component
{
    /// <summary>Counts at or below this beep.</summary>
    public const float LastSeconds = 10f;

    public Level_4_Controller? Controller;
    public Level_4_Timer? Timer;
    public Material? Revealed;
    public AudioSource? Ping;
    public AudioSource? Whoosh;
    public AudioSource? Step;
    public AudioSource? Crash;
    public AudioSource? Fall;
    public AudioSource? Tick;

    int lit;
    int broken;
    int step;
    bool jumping;
    bool falling;
    float count;

    protected override void OnCreate() => (lit, broken, step, jumping, falling, count) = (0, 0, 0, false, false, float.NaN);

    protected override void Update()
    {
        var c = Controller;
        if (c == null) return;
        int nowLit = 0, nowBroken = 0;
        var panels = c.list_glasses;
        for (int i = 0; i < panels.Length; i++)
        {
            var r = panels[i].GetComponent<MeshRenderer>();
            if (r == null) continue;
            if (r.Material == Revealed && r.Enabled) nowLit |= 1 << i;
            if (!r.Enabled) nowBroken++;
        }
        if ((nowLit & ~lit) != 0) Ping?.Play();
        if (nowBroken > broken) Crash?.Play();
        bool nowJumping = c.Jumping;
        if (nowJumping && !jumping) Whoosh?.Play();
        // A row, or the finish, offered after a landing: the glass held.
        int progress = c.actual_step + (c.active_finish ? 1 : 0);
        if (c.start_game && progress > step && step > 0) Step?.Play();
        bool nowFalling = c.rb is { IsKinematic: false };
        if (nowFalling && !falling) Fall?.Play();
        float nowCount = Timer?.total_time ?? float.NaN;
        if (nowCount != count && nowCount is > 0f and <= LastSeconds) Tick?.Play();
        (lit, broken, step, jumping, falling, count) = (nowLit, nowBroken, progress, nowJumping, nowFalling, nowCount);
    }
}
