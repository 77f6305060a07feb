namespace Trials.Game.GlassRun;

/// <summary>
/// How a panel looks once its fate is drawn: a clear pane with a bright sheen, or, for one that will break, a small
/// star of frosted cracks and a duller sheen that a careful look spots. When the panel gives way it bursts into shards.
/// </summary>
public sealed class GlassLook : Component
{
    public Cam? Panel;
    public MeshRenderer? Pane;
    public Mesh? Whole;
    public Mesh? Flawed;
    public GameObject? Cracks;
    /// <summary>Shared by the bridge; moved to the panel and fired when it vanishes.</summary>
    public ParticleEmitter? Shards;
    public int ShardCount = 70;

    /// <summary>The pane shows the cracks of one that will break.</summary>
    public bool Cracked => Cracks is { ActiveSelf: true };

    // The fate is drawn when the scene starts; the pane takes its look on the first frame after.
    protected override void LateUpdate()
    {
        if (Panel == null || Pane == null) return;
        Pane.Mesh = Panel.kirilir ? Flawed : Whole;
        if (Cracks != null && Cracks.ActiveSelf != Panel.kirilir) Cracks.SetActive(Panel.kirilir);
    }

    protected override void OnDisable()
    {
        // Only the panel's own vanishing bursts it, not the bridge hidden as a whole.
        if (Shards == null || GameObject.ActiveSelf || GameObject.Destroyed) return;
        Shards.Transform.Position = Transform.Position;
        Shards.Emit(ShardCount);
    }
}
