namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// How the teams look while they pull: the side winning the frame heaves faster, the other strains slower; a
/// contestant who has gone over the edge casts its shadow on the ground below instead of on the deck.
/// </summary>
public sealed class TugCrowdLook : Component
{
    public Level_3_Conroller? control;
    public float GroundY;
    /// <summary>How much faster the pulling side heaves, and slower the other.</summary>
    public float Strain = 0.4f;

    GameObject[] roster = Array.Empty<GameObject>();
    Animator?[] animators = Array.Empty<Animator?>();
    Rigidbody?[] bodies = Array.Empty<Rigidbody?>();
    BlobShadow?[] shadows = Array.Empty<BlobShadow?>();
    int ours;

    protected override void OnStart()
    {
        if (control == null) return;
        ours = control.players.Count;
        roster = control.players.Concat(control.enemies).ToArray();
        animators = roster.Select(r => r.GetComponent<Animator>()).ToArray();
        bodies = roster.Select(r => r.GetComponent<Rigidbody>()).ToArray();
        shadows = roster.Select(r => r.GetComponent<BlobShadow>()).ToArray();
    }

    protected override void LateUpdate()
    {
        if (control == null) return;
        bool running = control.game_run;
        for (int i = 0; i < roster.Length; i++)
        {
            if (roster[i].Destroyed) continue;
            bool standing = bodies[i] is { IsKinematic: true };
            if (!standing && shadows[i] is { } shadow) shadow.GroundY = GroundY;
            if (animators[i] is not { } animator) continue;
            bool pulling = (i < ours) == control.can_pull;
            animator.Speed = standing && running ? 1f + (pulling ? Strain : -Strain) : 1f;
        }
    }
}
