using Trials.Platform.Movement;

namespace Trials.Game.DollRun;

/// <summary>
/// How the orbit camera frames the main scene's runs. On the field it keeps the doll whole in the picture, her face
/// below the top bar and its signs: as the player nears her, the camera drops lower, draws back and tilts up, never so
/// far that the player leaves the view. On the bridge it keeps its own framing, and when the player drops it stays up
/// at the deck and looks down after them, so the fall is seen instead of the deck's face.
/// </summary>
public sealed class RunView : Component
{
    public OrbitCamera? Orbit;
    public Camera? View;
    public Baby? Doll;
    /// <summary>Height of the top of her head.</summary>
    public float DollTop;
    public float StartZ, FinishZ;
    /// <summary>The camera's height and distance behind the player at the finish line.</summary>
    public float NearHeight = 2.6f, NearDistance = 12.5f;
    /// <summary>Shares of the picture's height kept clear: above her head for the top bar and signs, below the player's feet for the run control.</summary>
    public float TopShare = 0.16f, BottomShare = 0.27f;
    /// <summary>The bridge's walking height; a player below it is falling. Negative infinity without a bridge.</summary>
    public float DeckHeight = float.NegativeInfinity;
    /// <summary>How far behind a falling player the camera looks down after them.</summary>
    public float DropDistance = 2.5f;

    float farHeight, farDistance, farLook, farAhead;

    protected override void OnCreate()
    {
        if (Orbit == null) return;
        (farHeight, farDistance, farLook, farAhead) = (Orbit.Height, Orbit.Distance, Orbit.LookHeight, Orbit.LookAhead);
    }

    protected override void LateUpdate()
    {
        if (Orbit?.Target is not { } target || View == null || Doll == null) return;
        var feet = target.Position;
        if (!Doll.IsActiveAndEnabled)
        {
            float below = DeckHeight - feet.Y;
            // Falling: the camera stays at its height over the deck, comes in over the hole and looks down it after the player.
            bool falling = below > 0.5f;
            (Orbit.Height, Orbit.Distance, Orbit.LookHeight, Orbit.LookAhead) =
                falling ? (farHeight + below, DropDistance, 0f, 0f) : (farHeight, farDistance, farLook, farAhead);
            return;
        }
        float t = Math.Clamp((feet.Z - StartZ) / MathF.Max(FinishZ - StartZ, 1f), 0f, 1f);
        t = t * t * (3f - 2f * t);
        float height = Orbit.Height = MathUtil.Lerp(farHeight, NearHeight, t);
        float distance = Orbit.Distance = MathUtil.Lerp(farDistance, NearDistance, t);

        float yaw = Orbit.Yaw * MathUtil.Deg2Rad;
        var along = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var eye = feet - along * distance;
        float ahead = Vector3.Dot(Doll.Transform.Position - eye, along);
        float reach = distance + Orbit.LookAhead;
        float pitch = MathF.Atan2(farLook - height, reach);
        if (ahead > 1f)
        {
            float tanHalf = MathF.Tan(View.FieldOfView * 0.5f * MathUtil.Deg2Rad);
            float headUp = MathF.Atan2(DollTop + Doll.Transform.Position.Y - feet.Y - height, ahead) - MathF.Atan((1f - 2f * TopShare) * tanHalf);
            float feetDown = MathF.Atan2(-height, distance) + MathF.Atan((1f - 2f * BottomShare) * tanHalf);
            pitch = MathF.Min(MathF.Max(pitch, headUp), feetDown);
        }
        Orbit.LookHeight = height + MathF.Tan(pitch) * reach;
    }
}
