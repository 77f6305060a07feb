namespace Trials.Game.Levels.TugOfWar;

/// <summary>The trigger in the gap: a contestant dragged into it falls, and its team pulls weaker from then on.</summary>
public sealed class Level_3_DeadZone : Component
{
    public const string PlayerTag = "lvl3_pl";
    public const string EnemyTag = "lvl3_enm";
    /// <summary>How much each fall shifts both rope speeds towards the other team.</summary>
    public const float SpeedShift = 0.25f;
    /// <summary>A fallen contestant is cleared away this long after its fall.</summary>
    public const float RemoveAfter = 4f;

    public Level_3_Conroller? control_script;

    protected override void OnStart() => control_script = FindFirst<Level_3_Conroller>();

    protected override void OnTriggerEnter(Collider other)
    {
        var control = control_script;
        if (control == null || !control.game_run) return;
        var go = other.GameObject;
        bool ours = go.CompareTag(PlayerTag);
        if (!ours && !go.CompareTag(EnemyTag)) return;
        var contestant = go.GetComponent<Level_3_Character>();
        if (contestant == null || !contestant.active) return;

        contestant.active = false;
        contestant.anim?.Play("fall");
        (ours ? control.players : control.enemies).Remove(go);
        var body = go.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        float shift = ours ? SpeedShift : -SpeedShift;
        control.rope_back_speed -= shift;
        control.rope_forward_speed += shift;
        go.Scene.Destroy(go, RemoveAfter);
        if (ours) control.check_lose();
        else control.check_win();
    }
}
