using Trials.Game.DollRun;

namespace Trials.Game.GlassRun;

/// <summary>The body below the bridge: a player who lands on it is out, as in the doll run but without a shot.</summary>
public sealed class CamYandınTrigger : Component
{
    public AnimatorController? anim2;
    public GameObject? karakter1, karakter2, karakter3, karakter4;
    public CapsuleCollider? kCollider, kCollider2, kCollider3, kCollider4;
    public GameObject? boxCollider, boxCollider2, boxCollider3, boxCollider4;
    public UIImage? image1, image2;
    public GameObject? failed;

    protected override void OnContactEnter(Collision collision)
    {
        var body = collision.Collider.AttachedRigidbody?.GameObject ?? collision.GameObject;
        if (body.CompareTag("Player")) Oldun();
    }

    /// <summary>The fall, the collision swap, the control hidden and the failed screen two seconds later.</summary>
    public void Oldun()
    {
        PlayerFall.Apply(this, anim2, new[] { karakter1, karakter2, karakter3, karakter4 }, new[] { kCollider, kCollider2, kCollider3, kCollider4 },
            new[] { boxCollider, boxCollider2, boxCollider3, boxCollider4 }, image1, image2, failed);
    }
}
