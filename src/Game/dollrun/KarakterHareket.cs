namespace Trials.Game.DollRun;

/// <summary>A press-and-hold runner: while its button is held it runs straight at one point; on release it snaps to its follow object.</summary>
public sealed class KarakterHareket : Component
{
    public GameObject? karakter;
    public float speed;
    public GameObject? WaypointGercek;
    public GameObject? TakipEt;
    bool ok;
    public AnimatorController? IdleAnim;
    public AnimatorController? KosAnim;

    public void TusaBasti() => ok = true;

    public void TusaBastiOff()
    {
        ok = false;
        if (TakipEt != null) Transform.Position = TakipEt.Transform.Position;
    }

    protected override void Update()
    {
        var animator = karakter?.GetComponent<Animator>();
        if (!ok)
        {
            if (animator != null) animator.Controller = IdleAnim;
            return;
        }
        if (animator != null) animator.Controller = KosAnim;
        if (WaypointGercek == null) return;
        var goal = WaypointGercek.Transform.Position;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, goal, speed * Engine.Time.DeltaTime);
        karakter?.Transform.LookAt(goal);
    }
}
