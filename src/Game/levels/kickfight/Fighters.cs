namespace Trials.Game.Levels.KickFight;

/// <summary>What every fighter of the kick fight shares: where its health bar hangs, how a kick drains it, turning to face a rival.</summary>
public static class Fighters
{
    /// <summary>Every fighter, the player included, carries this tag.</summary>
    public const string Tag = "Player";
    /// <summary>Seconds between the kicks of a kicking loop.</summary>
    public const float KickPeriod = 0.6f;
    /// <summary>Animator speed while kicking.</summary>
    public const float KickPlayback = 2f;

    // The states drawn from, named once so that no draw builds a string.
    static readonly string[] Kicks = FighterClips.Kicks.Select(c => c.Name).ToArray();
    static readonly string[] Stances = FighterClips.Stances.Select(c => c.Name).ToArray();
    static readonly string[] Falls = FighterClips.Falls.Select(c => c.Name).ToArray();

    /// <summary>One of the kicks, stances or falls, drawn from the cosmetic source: which one plays is a look, not a rule.</summary>
    public static string Kick(Engine engine) => Draw(Kicks, engine);
    public static string Stance(Engine engine) => Draw(Stances, engine);
    public static string Fall(Engine engine) => Draw(Falls, engine);

    static string Draw(string[] states, Engine engine) => states[engine.CosmeticRandom.Range(1, states.Length + 1) - 1];

    /// <summary>The fighter's health bar: the filled image of its object's second child's second child; null on anything else.</summary>
    public static UIImage? BarOf(GameObject? fighter)
    {
        if (fighter == null || fighter.Transform.ChildCount < 2) return null;
        var holder = fighter.Transform.GetChild(1);
        return holder.ChildCount < 2 ? null : holder.GetChild(1).GameObject.GetComponent<UIImage>();
    }

    /// <summary>Takes a kick's share off a bar; a bar never drains below empty.</summary>
    public static void Drain(UIImage? bar, float amount)
    {
        if (bar != null) bar.FillAmount = MathF.Max(0f, bar.FillAmount - amount);
    }

    /// <summary>The object is still in the scene (it may be a fighter already down).</summary>
    public static bool Exists(GameObject? fighter) => fighter != null && !fighter.Destroyed;

    /// <summary>Turns a fighter about the vertical to look at a point.</summary>
    public static void Face(Transform fighter, Vector3 point)
    {
        var to = point - fighter.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) fighter.Rotation = MathUtil.LookRotation(to);
    }
}
