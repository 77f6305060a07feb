using System.Collections;
using Trials.Game.State;

namespace Trials.Game.DollRun;

/// <summary>The finish line: the player's arrival stops the timer, fires confetti and the win sound, and shows the finish screen 2.5 s later.</summary>
public sealed class Finish : Component
{
    public GameObject? konfeti;
    public GameObject? konfetiKonum;
    public Rigidbody? karakter;
    public GameObject? finish;
    public AudioSource? Win;
    public AnimatorController? anim2;
    public RunControl? script;
    public GameObject? timeleftt;
    public GameObject? karakter1, karakter2, karakter3, karakter4;
    public UIImage? image1, image2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (script != null)
        {
            // Across the line the run is over: the control takes no new press, so the doll can no longer shoot.
            // Switching it off ends a press still on it (and its footsteps) first, so the 3 stays.
            script.Enabled = false;
            script.deger = 3f;
        }
        if (konfeti != null)
        {
            if (konfetiKonum != null) konfeti.Transform.Position = konfetiKonum.Transform.Position;
            konfeti.SetActive(true);
        }
        Win?.Play();
        timeleftt?.SetActive(false);
        StartCoroutine(FinishSequence());
    }

    IEnumerator FinishSequence()
    {
        yield return new Wait(1f);
        var celebrating = Engine.Prefs.GetInt(SaveKeys.KarakterSelect) switch
        {
            0 => karakter1,
            1 => karakter2,
            2 => karakter3,
            3 => karakter4,
            _ => null,
        };
        var animator = celebrating?.GetComponentInChildren<Animator>();
        if (animator != null) animator.Controller = anim2;
        yield return new Wait(1.5f);
        if (image1 != null) image1.Enabled = false;
        if (image2 != null) image2.Enabled = false;
        if (karakter != null) karakter.IsKinematic = true;
        finish?.SetActive(true);
    }
}
