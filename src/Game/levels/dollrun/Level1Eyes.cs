namespace Trials.Game.Levels.DollRun;

/// <summary>The doll's eyes glow red while she watches, so the player can read the danger at a glance.</summary>
public sealed class Level1Eyes : Component
{
    public enemCtr? Doll;
    public Material? Eyes;
    public Color Calm = Color.FromHex(0x2a1c14);
    public Color Watching = Color.FromHex(0xff2a1a);

    float glow;

    protected override void LateUpdate()
    {
        if (Doll == null || Eyes == null) return;
        glow = MathUtil.Lerp(glow, Doll.animcor ? 1f : 0f, MathF.Min(1f, Engine.Time.DeltaTime * 8f));
        Eyes.Color = Color.Lerp(Calm, Watching, glow);
        Eyes.Emission = glow;
    }
}
