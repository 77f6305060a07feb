namespace Trials.Game.GlassRun;

/// <summary>A glass panel of the bridge: decided once per load to hold or to break under the player.</summary>
public sealed class Cam : Component
{
    public int sayi;
    public bool kirilir;
    /// <summary>The crash; on an object that stays active when the panel vanishes.</summary>
    public AudioSource? ses;
    public AudioSource? falling;

    protected override void OnStart()
    {
        sayi = Engine.Random.Range(1, 3);
        kirilir = sayi == 2;
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.Collider);

    // The scene may give the panel a thin trigger skin, so that a foot sliding on counts as a touch.
    protected override void OnTriggerEnter(Collider other) => Touch(other);

    void Touch(Collider other)
    {
        var body = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (!kirilir || !IsActiveAndEnabled || !body.CompareTag("Player")) return;
        falling?.Play();
        GameObject.SetActive(false);
        ses?.Play();
    }
}
