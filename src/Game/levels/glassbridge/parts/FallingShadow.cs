namespace Trials.Game.Levels.GlassBridge;

/// <summary>Moves the character's shadow from the glass down to the pit floor once the character has dropped below the bridge.</summary>
public sealed class FallingShadow : Component
{
    public BlobShadow? Shadow;
    public float BridgeY;
    public float FloorY;

    protected override void LateUpdate()
    {
        if (Shadow != null) Shadow.GroundY = Transform.Position.Y < BridgeY - 0.5f ? FloorY : BridgeY;
    }
}
