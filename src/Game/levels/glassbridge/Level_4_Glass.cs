namespace Trials.Game.Levels.GlassBridge;

/// <summary>One glass panel of the bridge: whether it holds, whether its row is offered, its shattered copy and its landing point.</summary>
public sealed class Level_4_Glass : Component
{
    /// <summary>Where a panel's shattered copy sits and where its landing point lies, below the panel's own origin.</summary>
    public static readonly Vector3 BreakOffset = new(0f, -1f, 0f), LandingOffset = new(0f, -0.48f, 0f);

    public glass_type type;
    public bool is_active;
    public Level_4_Controller? controller_script;
    public GameObject? pref_glass;
    public GameObject? pref_pos_jump;
    public GameObject? break_glass;
    public GameObject? pos_jumping;

    protected override void OnStart()
    {
        controller_script = GetComponent<Level_4_Controller>();
        break_glass = Copy(pref_glass, BreakOffset);
        pos_jumping = Copy(pref_pos_jump, LandingOffset);
    }

    GameObject? Copy(GameObject? template, Vector3 at)
    {
        if (template == null) return null;
        var copy = GameObject.Scene.Instantiate(template, GameObject);
        copy.Transform.LocalPosition = at;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy;
    }
}
