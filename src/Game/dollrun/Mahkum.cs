/*
 * Two coroutines and LateUpdate share flags to run one contestant. Dash switches HareketEt on for
 * 1.5 seconds at random intervals, and LateUpdate moves the contestant toward WaypointGercek while
 * it is on. If the doll's dondumu is set during a dash, LateUpdate starts OldunCik, which a second
 * later plays the shot and sets Death, ending the movement.
 */
using System.Collections;

namespace Trials.Game.DollRun;

/// <summary>A contestant of the crowd: dashes at random times toward its goal, freezes between dashes, and is shot if it dashes while the doll watches.</summary>
public sealed class Mahkum : Component
{
    public float speed;
    public bool HareketEt;
    public GameObject? karakter;
    public Baby? script;
    public bool once;
    public AnimatorController? anim2, anim2Run2, anim2Run3;
    public AnimatorController? anim3;
    public AnimatorController? anim4;
    public bool Death;
    public int sayi;
    public bool Basla;
    public bool BaslaTekSefer;
    public bool ok;
    public BoxCollider? collideri;
    public Rigidbody? karakterRigid;
    public GameObject? WaypointGercek;

    Animator? animator;

    protected override void OnCreate() => animator = karakter?.GetComponent<Animator>();

    protected override void OnStart() => StartCoroutine(Dash());

    IEnumerator Dash()
    {
        if (!BaslaTekSefer)
        {
            yield return new Wait(3.5f);
            Basla = true;
            BaslaTekSefer = true;
        }
        if (!Basla) yield break;
        yield return new Wait(Engine.Random.Range(0, 15));
        HareketEt = true;
        yield return new Wait(1.5f);
        HareketEt = false;
        // A shot contestant has ok set, so the freeze pose does not replace its anim4.
        if (!ok) MahkumDur();
        yield return new Wait(Engine.Random.Range(2, 7));
        // The next round skips the 3.5-second opening wait, because BaslaTekSefer is now true.
        StartCoroutine(Dash());
    }

    protected override void LateUpdate()
    {
        // The condition can hold for many frames of one dash; once keeps it to a single shot.
        if (!once && script != null && script.dondumu && HareketEt)
        {
            StartCoroutine(OldunCik());
            SetController(anim4);
            once = true;
        }
        if (!Death && HareketEt)
        {
            SetController(anim3);
            if (WaypointGercek == null) return;
            var goal = WaypointGercek.Transform.Position;
            Transform.Position = MathUtil.MoveTowards(Transform.Position, goal, speed * Engine.Time.DeltaTime);
            karakter?.Transform.LookAt(goal);
        }
    }

    /// <summary>Draws one of the three freeze poses and holds it.</summary>
    public void MahkumDur()
    {
        sayi = Engine.Random.Range(1, 4);
        SetController(sayi switch { 1 => anim2, 2 => anim2Run2, _ => anim2Run3 });
    }

    IEnumerator OldunCik()
    {
        yield return new Wait(1f);
        script?.gun?.Play();
        // Gravity goes off first: as a trigger the collider no longer rests on the ground, so the
        // body would sink through it.
        if (karakterRigid != null) karakterRigid.UseGravity = false;
        if (collideri != null) collideri.IsTrigger = true;
        ok = true;
        // Set again, since the dash or a freeze pose may have replaced it during the wait.
        SetController(anim4);
        Death = true;
    }

    void SetController(AnimatorController? controller)
    {
        if (animator != null) animator.Controller = controller;
    }
}
