using Trials.Game.Scenes.Builders;

namespace Trials.Game.DollRun;

/// <summary>
/// The faces and nerves of the run: fear from the moment the doll turns to the field until she turns away, joy for
/// whoever is past the finish (the player turning round to the camera), fear and flailing arms on the way down for a
/// player who drops, and a flinch from the contestants near one who is shot.
/// </summary>
public sealed class Moods : Component
{
    public Baby? Doll;
    public Mahkum[] Crowd = [];
    public PlayerInPlay? Players;
    public RunControl? Control;
    /// <summary>Past this z a contestant has made it.</summary>
    public float FinishZ;
    public float FlinchReach = 4.5f;
    public float FlinchSeconds = 0.7f;
    /// <summary>Degrees the spine and head duck and the arms come up at the flinch's height.</summary>
    public float Duck = 18f, ArmsUp = 75f;

    /// <summary>Metres per second downward past which the player is dropping, not stepping.</summary>
    public float FallingSpeed = -4f;
    public float FaceCameraRate = 3f;

    const float FlinchRise = 0.07f;
    const string FallState = "fall";

    CharacterFace?[] faces = [];
    Transform?[] spines = [], heads = [], armsL = [], armsR = [];
    float[] flinch = [];
    bool[] dead = [], passed = [];

    protected override void OnCreate()
    {
        int n = Crowd.Length;
        faces = new CharacterFace?[n];
        spines = new Transform?[n];
        heads = new Transform?[n];
        armsL = new Transform?[n];
        armsR = new Transform?[n];
        flinch = new float[n];
        dead = new bool[n];
        passed = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var body = Crowd[i].karakter;
            faces[i] = body?.GetComponent<CharacterFace>();
            spines[i] = body?.FindChild(nameof(Joint.Spine))?.Transform;
            heads[i] = body?.FindChild(nameof(Joint.Head))?.Transform;
            armsL[i] = body?.FindChild(nameof(Joint.UpperArmL))?.Transform;
            armsR[i] = body?.FindChild(nameof(Joint.UpperArmR))?.Transform;
        }
    }

    bool Watching => Doll is { IsActiveAndEnabled: true } d && (d.TurningToField || d.dondumu);

    protected override void LateUpdate()
    {
        bool afraid = Watching;
        float dt = Engine.Time.DeltaTime;
        for (int i = 0; i < Crowd.Length; i++)
        {
            var m = Crowd[i];
            if (m.Death && !dead[i])
            {
                dead[i] = true;
                Startle(i);
            }
            // Only a dash moves a contestant, so only then can it cross the finish.
            if (m.HareketEt && !passed[i]) passed[i] = m.Transform.Position.Z > FinishZ;
            if (faces[i] is { } face)
                face.Mood = m.once ? Mood.Fear : passed[i] ? Mood.Joy : afraid ? Mood.Fear : Mood.Neutral;
            if (flinch[i] > 0f) Flinch(i, dt);
        }
        PlayerLooks(afraid);
    }

    // The player in play: the face, a flail on the way down from the glass, and at the finish a turn to face the camera.
    void PlayerLooks(bool afraid)
    {
        if (Players == null || Players.Current < 0 || Players.Current >= Players.Players.Length) return;
        var player = Players.Players[Players.Current];
        bool finished = Control != null && Control.deger == 3f;
        bool lost = Control?.Background is { Enabled: false };
        if (player.Root.GetComponent<CharacterFace>() is { } face)
            face.Mood = finished ? Mood.Joy : afraid || lost ? Mood.Fear : Mood.Neutral;
        var animator = player.Animator;
        if (!lost && player.Body.Velocity.Y < FallingSpeed && animator.StateName != FallState && animator.Controller == Controllers.Player)
            animator.Play(FallState);
        if (finished && !player.Movement.IsRunning && Players.Camera != null)
        {
            var toCamera = Players.Camera.Transform.Position - player.Root.Transform.Position;
            toCamera.Y = 0;
            if (toCamera.LengthSquared() > 0.01f)
                player.Root.Transform.Rotation = MathUtil.Slerp(player.Root.Transform.Rotation, MathUtil.LookRotation(toCamera),
                    MathF.Min(1f, Engine.Time.DeltaTime * FaceCameraRate));
        }
    }

    // The living near the one shot flinch, the nearest hardest.
    void Startle(int shot)
    {
        var at = Crowd[shot].Transform.Position;
        for (int i = 0; i < Crowd.Length; i++)
        {
            if (i == shot || Crowd[i].Death) continue;
            float d = Vector3.Distance(Crowd[i].Transform.Position, at);
            if (d < FlinchReach) flinch[i] = MathF.Max(flinch[i], FlinchSeconds * (1f - 0.4f * d / FlinchReach));
        }
    }

    // Laid over the pose the animator has just set, which it sets afresh each frame, so nothing builds up.
    void Flinch(int i, float dt)
    {
        float left = flinch[i] = MathF.Max(0f, flinch[i] - dt);
        float age = FlinchSeconds - left;
        float k = age < FlinchRise ? age / FlinchRise : MathF.Pow(left / (FlinchSeconds - FlinchRise), 2f);
        Turn(spines[i], k * Duck, 0);
        Turn(heads[i], k * Duck, 0);
        Turn(armsL[i], -k * ArmsUp, -k * 20f);
        Turn(armsR[i], -k * ArmsUp, k * 20f);
    }

    static void Turn(Transform? joint, float pitch, float roll)
    {
        if (joint != null) joint.LocalRotation *= MathUtil.Euler(pitch, 0, roll);
    }
}
