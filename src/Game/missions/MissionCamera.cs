namespace Trials.Game.Missions;

/// <summary>
/// Watches the mission from above and behind: over the whole ground while the briefing shows, then easing down
/// after the player, never following past the edges of the ground.
/// </summary>
public sealed class MissionCamera : Component
{
    public Transform? Target;
    /// <summary>
    /// Where the camera stands from the point it follows, and where it looks from there: well ahead of the player,
    /// so the next guard and its field of view show below the top bar rather than under it.
    /// </summary>
    public Vector3 Offset = new(0f, 12f, -8.5f);
    public Vector3 Aim = new(0f, 0.4f, 5f);
    /// <summary>Follow rate per second.</summary>
    public float Speed = 3f;
    /// <summary>The corners, in x and z, between which the followed point stays.</summary>
    public Vector2 Least = new(float.MinValue, float.MinValue);
    public Vector2 Most = new(float.MaxValue, float.MaxValue);
    /// <summary>While set, the camera stands back from this point, at <see cref="OverviewOffset"/>, instead of following.</summary>
    public Vector3? Overview;
    public Vector3 OverviewOffset = new(0f, 18f, -28f);
    /// <summary>Where the overview looks from that point: below it, so the ground shows above the briefing card.</summary>
    public Vector3 OverviewAim = new(0f, -8f, 0f);

    /// <summary>Follows no nearer the edges of a ground than the side and far margins, a little further toward the camera.</summary>
    public void Keep(Vector3 centre, Vector2 size)
    {
        const float side = 3f, near = 1f, far = 4f;
        float halfX = MathF.Max(0f, size.X / 2f - side);
        float nearZ = MathF.Min(0f, -size.Y / 2f + near), farZ = MathF.Max(nearZ, size.Y / 2f - far);
        Least = new Vector2(centre.X - halfX, centre.Z + nearZ);
        Most = new Vector2(centre.X + halfX, centre.Z + farZ);
        groundLeast = new Vector2(centre.X - size.X / 2f, centre.Z - size.Y / 2f);
        groundMost = new Vector2(centre.X + size.X / 2f, centre.Z + size.Y / 2f);
    }

    /// <summary>While set, a close shot of the player from the front, for the end of a mission.</summary>
    public bool Close;
    public Vector3 CloseOffset = new(0f, 3.2f, 7.5f);
    /// <summary>Below the feet, so that the player stands above the end card.</summary>
    public Vector3 CloseAim = new(0f, -0.6f, 0f);

    // The ground's own rectangle: the close shot stands inside it, clear of the hedges, gates and walls round it.
    Vector2 groundLeast = new(float.MinValue, float.MinValue), groundMost = new(float.MaxValue, float.MaxValue);
    const float CloseClearance = 1.2f;
    Vector3? closeFrom;
    bool placed;
    Vector3 looking;

    protected override void LateUpdate()
    {
        if (Target == null || Target.GameObject.Destroyed) return;
        Vector3 focus, offset = Offset, aim = Aim;
        if (Overview is { } spot)
        {
            focus = spot;
            offset = OverviewOffset;
            aim = OverviewAim;
        }
        else if (Close)
        {
            focus = Target.Position;
            offset = closeFrom ??= CloseFrom(focus);
            aim = CloseAim;
        }
        else
        {
            closeFrom = null;
            var p = Target.Position;
            focus = new Vector3(Math.Clamp(p.X, Least.X, Most.X), p.Y, Math.Clamp(p.Z, Least.Y, Most.Y));
        }
        float ease = placed ? Math.Clamp(Speed * Engine.Time.DeltaTime, 0f, 1f) : 1f;
        placed = true;
        Transform.Position += (focus + offset - Transform.Position) * ease;
        looking += (focus + aim - looking) * ease;
        Transform.LookAt(looking);
    }

    /// <summary>
    /// The close shot's place round the player: from the front if that stands on the ground, else the first way
    /// round that does; over the player's head where none does.
    /// </summary>
    Vector3 CloseFrom(Vector3 player)
    {
        foreach (float turn in (ReadOnlySpan<float>)[0f, 45f, -45f, 90f, -90f, 135f, -135f, 180f])
        {
            var offset = Vector3.Transform(CloseOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathUtil.Deg2Rad));
            var at = player + offset;
            if (at.X >= groundLeast.X + CloseClearance && at.X <= groundMost.X - CloseClearance
                && at.Z >= groundLeast.Y + CloseClearance && at.Z <= groundMost.Y - CloseClearance) return offset;
        }
        return new Vector3(0f, CloseOffset.Y + CloseOffset.Length(), 0.5f);
    }
}
