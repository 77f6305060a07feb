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

    protected override void OnContactEnter(Collision collision)
    {
        var body = collision.Collider.AttachedRigidbody?.GameObject ?? collision.GameObject;
        if (!kirilir || !body.CompareTag("Player")) return;
        falling?.Play();
        GameObject.SetActive(false);
        ses?.Play();
    }
}
