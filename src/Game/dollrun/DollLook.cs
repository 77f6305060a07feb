using Trials.Game.Scenes.Builders;

namespace Trials.Game.DollRun;

/// <summary>The doll's looks: eyes that glow red while she watches, a head that turns a little ahead of her body.</summary>
public sealed class DollLook : Component
{
    public Baby? Doll;
    public DollFace? Face;
    /// <summary>How much faster than the body the head turns.</summary>
    public float HeadLead = 2.2f;
    public float HeadTurnRate = 6f;
    public Color CalmEyes = Color.FromHex(0x2a1c14);
    public Color WatchingEyes = Color.FromHex(0xff2a1a);

    float glow;

    protected override void LateUpdate()
    {
        if (Doll == null || Face == null) return;
        float dt = Engine.Time.DeltaTime;
        glow = MathUtil.Lerp(glow, Doll.dondumu ? 1f : 0f, dt * 8f);
        Face.Eyes.Color = Color.Lerp(CalmEyes, WatchingEyes, glow);
        Face.Eyes.Emission = glow;
        var target = Doll.TurningToField ? MathUtil.Euler(0, 180, 0) : Quaternion.Identity;
        var head = Face.Head.Transform;
        head.Rotation = MathUtil.Slerp(head.Rotation, target, dt * HeadTurnRate * HeadLead / 2f);
    }
}
