namespace Trials.Game.Levels.GlassBridge;

/// <summary>
/// Gives the bridge its sounds as things happen on it: a ping as a safe panel lights in the preview, a whoosh
/// on each jump, a step on glass that holds, one crash however many panels break at once, and a cry on the fall.
/// </summary>
public sealed class BridgeSounds : Component
{
    public Level_4_Controller? Controller;
    public Material? Revealed;
    public AudioSource? Ping;
    public AudioSource? Whoosh;
    public AudioSource? Step;
    public AudioSource? Crash;
    public AudioSource? Fall;

    int lit;
    int broken;
    int step;
    bool jumping;
    bool falling;

    protected override void OnCreate() => (lit, broken, step, jumping, falling) = (0, 0, 0, false, false);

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
        (lit, broken, step, jumping, falling) = (nowLit, nowBroken, progress, nowJumping, nowFalling);
    }
}
