using Trials.Game.Levels.KickFight;
using Trials.Platform.Navigation;

namespace Trials.Game.Missions;

/// <summary>
/// One mission's ground, switched on by the mission table: it brings its light and its walkable rectangle with it,
/// keeps the player on it, counts the guards kicked down and tells when the mission is done: the kills its
/// caption asks for, and the marked exit reached where there is one.
/// </summary>
public sealed class MissionArea : Component
{
    /// <summary>Guards to kick down.</summary>
    public int Kills;
    /// <summary>The walkable rectangle: its centre, on the ground, and its size, x by z.</summary>
    public Vector3 Centre;
    public Vector2 Size;
    /// <summary>The marked exit, for a mission won by reaching it; null where the kills alone win.</summary>
    public Transform? Exit;
    /// <summary>How near the exit's centre, over the ground, counts as out, metres.</summary>
    public float ExitRadius = 1.4f;
    public List<GuardPost> Guards = new();
    public lvl2playerctr? Player;
    /// <summary>The scene's one walkable surface for the guards, laid over this ground when the mission starts.</summary>
    public NavSurface? Ground;
    public MissionMood? Mood;
    public DirectionalLight? Sun;
    /// <summary>The lamps' glow, lit by a mood that wants them.</summary>
    public Material? Lamps;

    bool exitReached;

    public int Down
    {
        get
        {
            int down = 0;
            foreach (var guard in Guards)
                if (guard.Down) down++;
            return down;
        }
    }

    public bool ExitReached => exitReached;

    public bool Done => Down >= Kills && (Exit == null || exitReached);

    /// <summary>A guard is after the player and still standing.</summary>
    public bool UnderAttack
    {
        get
        {
            foreach (var guard in Guards)
                if (guard.Alerted && !guard.Down) return true;
            return false;
        }
    }

    protected override void OnStart()
    {
        if (Ground != null)
        {
            Ground.Transform.Position = Centre;
            Ground.Size = Size;
        }
        if (Player?.GetComponent<BlobShadow>() is { } shadow) shadow.GroundY = Centre.Y;
        if (Mood != null) Light(Mood);
    }

    void Light(MissionMood mood)
    {
        var look = GameObject.Scene.Look;
        look.SkyTop = mood.SkyTop;
        look.SkyHorizon = mood.SkyHorizon;
        look.FogColor = mood.Fog;
        look.FogStart = mood.FogStart;
        look.FogEnd = mood.FogEnd;
        look.Ambient = mood.Ambient;
        if (Sun != null)
        {
            Sun.Color = mood.Sun;
            Sun.Intensity = mood.SunIntensity;
            Sun.Transform.Rotation = MathUtil.Euler(mood.SunPitch, mood.SunYaw, 0f);
        }
        if (Lamps != null) Lamps.Emission = mood.Lamps ? 1f : 0.15f;
    }

    protected override void Update()
    {
        if (Exit == null || exitReached || Player is not { GmRun: true, die: false }) return;
        var gap = Player.Transform.Position - Exit.Position;
        exitReached = gap.X * gap.X + gap.Z * gap.Z <= ExitRadius * ExitRadius;
        // Through: the light over the exit goes out, leaving its pad.
        if (exitReached)
            for (int i = 0; i < Exit.ChildCount; i++) Exit.GetChild(i).GameObject.SetActive(false);
    }

    protected override void PhysicsStep()
    {
        if (Player == null) return;
        var p = Player.Transform.Position;
        float halfX = Size.X / 2f - FighterKit.BodyRadius, halfZ = Size.Y / 2f - FighterKit.BodyRadius;
        var kept = new Vector3(Math.Clamp(p.X, Centre.X - halfX, Centre.X + halfX), p.Y, Math.Clamp(p.Z, Centre.Z - halfZ, Centre.Z + halfZ));
        if (kept != p) Player.Transform.Position = kept;
    }

    /// <summary>
    /// Where a player out to win heads next: the nearest guard who is after them; else, while kills are still
    /// owed, the nearest guard standing; else the exit. Null when there is nowhere left to go.
    /// </summary>
    public Vector3? NextStop()
    {
        if (Nearest(alertedOnly: true) is { } attacker) return attacker;
        if (Down < Kills && Nearest(alertedOnly: false) is { } guard) return guard;
        return Exit?.Position;
    }

    /// <summary>The nearest guard still standing, or only of those after the player.</summary>
    public Vector3? Nearest(bool alertedOnly)
    {
        if (Player == null) return null;
        var at = Player.Transform.Position;
        Vector3? best = null;
        float bestGap = float.MaxValue;
        foreach (var guard in Guards)
        {
            if (guard.Down || guard.GameObject.Destroyed || (alertedOnly && !guard.Alerted)) continue;
            float gap = Vector3.DistanceSquared(guard.Transform.Position, at);
            if (gap >= bestGap) continue;
            bestGap = gap;
            best = guard.Transform.Position;
        }
        return best;
    }
}
