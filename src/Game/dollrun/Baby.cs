using System.Collections;

namespace Trials.Game.DollRun;

/// <summary>
/// The giant doll: a green phase facing away and a red phase watching the field, repeating for as long as
/// the scene runs. A finger on the run control while it watches is shot.
/// </summary>
public sealed class Baby : Component
{
    static readonly float[] TurnFactor = { 1f, 3f, 5f, 7f, 9f };
    // Warning time before the watch and grace time after turning back, for variants 1 to 4.
    static readonly float[] WarningTime = { 0f, 1f, 0.5f, 0.4f, 0.2f };
    static readonly float[] GraceTime = { 0f, 0.2f, 0.05f, 0.01f, 0.01f };

    bool don;
    public bool dondumu;
    public RunControl? script;
    public GameObject? failed;
    public AudioSource? ses1;
    public AudioSource? ses2;
    public AudioSource? ses3;
    public AudioSource? gun;
    public AnimatorController? anim2;
    public CapsuleCollider? kCollider, kCollider2, kCollider3, kCollider4;
    public GameObject? boxCollider, boxCollider2, boxCollider3, boxCollider4;
    public UIImage? image1, image2;
    public GameObject? karakter1, karakter2, karakter3, karakter4;
    public float Hangisi;
    public GameObject? RedText;
    public GameObject? GreenText;

    /// <summary>True while the doll turns toward the field or watches it.</summary>
    public bool TurningToField => don;

    /// <summary>Neither turning to the field nor watching it: a player may run now.</summary>
    public bool SafeToRun => !don && !dondumu;

    int Variant => Hangisi switch { 0f => 0, 1f => 1, 2f => 2, 3f => 3, 4f => 4, _ => -1 };

    protected override void OnStart()
    {
        int v = Variant;
        if (v == 0) StartCoroutine(CycleSlow());
        else if (v > 0) StartCoroutine(Cycle(v));
    }

    protected override void Update()
    {
        int v = Variant;
        if (v >= 0)
        {
            var target = don ? MathUtil.Euler(0, 180, 0) : Quaternion.Identity;
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, target, MathF.Min(1f, Engine.Time.DeltaTime * TurnFactor[v]));
        }
        if (dondumu && script != null && script.deger == 1f) Oldun();
    }

    IEnumerator CycleSlow()
    {
        yield return new Wait(3f);
        don = true;
        SetVolume(ses1, 0.05f);
        SetVolume(ses2, 0f);
        ses3?.Play();
        yield return new Wait(2f);
        dondumu = true;
        yield return new Wait(6f);
        don = false;
        SetVolume(ses1, 0.15f);
        SetVolume(ses2, 0.15f);
        yield return new Wait(0.3f);
        dondumu = false;
        ses3?.Stop();
        yield return new Wait(3f);
        StartCoroutine(CycleSlow());
    }

    IEnumerator Cycle(int variant)
    {
        yield return new Wait(5f);
        yield return new Wait(Engine.Random.Range(0, 9));
        don = true;
        SetVolume(ses1, 0.02f);
        ses2?.Stop();
        ses3?.Play();
        yield return new Wait(WarningTime[variant]);
        RedText?.SetActive(true);
        GreenText?.SetActive(false);
        dondumu = true;
        yield return new Wait(4f);
        don = false;
        SetVolume(ses1, 0.05f);
        yield return new Wait(GraceTime[variant]);
        GreenText?.SetActive(true);
        RedText?.SetActive(false);
        dondumu = false;
        ses3?.Stop();
        yield return new Wait(0.7f);
        ses2?.Play();
        yield return new Wait(Engine.Random.Range(0, 5));
        StartCoroutine(Cycle(variant));
    }

    static void SetVolume(AudioSource? source, float volume)
    {
        if (source != null) source.Volume = volume;
    }

    /// <summary>Eliminates the player: the shot, the fall, the collision swap, the control hidden, the failed screen.</summary>
    public void Oldun()
    {
        gun?.Play();
        if (script != null) script.deger = 0f;
        PlayerFall.Apply(this, anim2, new[] { karakter1, karakter2, karakter3, karakter4 }, new[] { kCollider, kCollider2, kCollider3, kCollider4 },
            new[] { boxCollider, boxCollider2, boxCollider3, boxCollider4 }, image1, image2, failed);
    }
}
