/*
 * Ends the carving by swinging the camera to one of two posts, then playing a clip on that
 * outcome's figure. The candy calls win_move or lose_move, and the countdown calls lose_move when
 * it runs out. Both go through Swing and hide the other figure at once, while the camera is still
 * moving.
 */
using Trials.Platform.Tweening;

namespace Trials.Game.Levels.Candy;

/// <summary>On the camera: the swing to the winner or to the guard when the carving ends.</summary>
public sealed class Level_5_cam : Component
{
    const float MoveSeconds = 1f;
    const float TurnSeconds = 0.5f;

    public Transform? win_cam_pos;
    public Transform? lose_cam_pos;
    public MotionSequence sequence;
    public Ease ease;
    public Animator? anim_player;
    public Animator? anim_enemy;

    protected override void OnStart()
    {
        anim_player = FindWithTag("Player")?.GetComponent<Animator>();
        anim_enemy = FindWithTag("enemy")?.GetComponent<Animator>();
    }

    public void win_move()
    {
        if (win_cam_pos == null) return;
        sequence = Swing(win_cam_pos, animate_player);
        anim_enemy?.GameObject.SetActive(false);
    }

    public void lose_move()
    {
        if (lose_cam_pos == null) return;
        sequence = Swing(lose_cam_pos, animate_enemy);
        anim_player?.GameObject.SetActive(false);
    }

    MotionSequence Swing(Transform to, Action done)
    {
        var motions = Engine.Motions;
        // Join runs the turn beside the move: the camera has its final angle after 0.5 s, and done
        // waits for the full second.
        return motions.Sequence()
            .Append(motions.Move(Transform, to.Position, MoveSeconds).Eased(ease))
            .Join(motions.Turn(Transform, to.EulerAngles, TurnSeconds).Eased(ease))
            .WhenDone(done);
    }

    public void animate_player() => anim_player?.Play("happy");

    public void animate_enemy() => anim_enemy?.Play("pistol");
}
