using Trials.Game.Scenes.Builders;

namespace Trials.Game.DollRun;

/// <summary>
/// The doll's looks, so a turn reads as a turn: her head swings round first and her body follows, and her eyes
/// begin to glow as she starts to turn, full red while she watches.
/// </summary>
public sealed class DollLook : Component
{
    public Baby? Doll;
    public DollFace? Face;
    /// <summary>How fast the head swings toward where she is turning; faster than any body turn.</summary>
    public float HeadTurnRate = 14f;
    /// <summary>How bright the eyes are while she turns toward the field, before the watch begins.</summary>
    public float TurningGlow = 0.7f;
    public float GlowRate = 9f;
    public Color CalmEyes = Color.FromHex(0x2a1c14);
    public Color WatchingEyes = Color.FromHex(0xff2a1a);

    float glow;

    protected override void LateUpdate()
    {
        if (Doll == null || Face == null) return;
        float dt = Engine.Time.DeltaTime;
        float wanted = Doll.dondumu ? 1f : Doll.TurningToField ? TurningGlow : 0f;
        glow = MathUtil.Lerp(glow, wanted, dt * GlowRate);
        Face.Eyes.Color = Color.Lerp(CalmEyes, WatchingEyes, glow);
        Face.Eyes.Emission = glow;
        var target = Doll.TurningToField ? MathUtil.Euler(0, 180, 0) : Quaternion.Identity;
        var head = Face.Head.Transform;
        head.Rotation = MathUtil.Slerp(head.Rotation, target, MathF.Min(1f, dt * HeadTurnRate));
    }
}
