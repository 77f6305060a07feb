using Trials.Platform.Tweening;

namespace Trials.Game.Levels.Candy;

/// <summary>One closed box: the candy it holds, drawn when the scene starts, and its reveal.</summary>
public sealed class Level_5_boxControl : Component
{
    const float CamSeconds = 1f;
    const float CoverSeconds = 0.6f;

    public Level_5_Control_Dalgona[] list_control_dalgona = [];
    public Transform? cam_pos;
    public Camera? cam;
    public Transform? box_cover;
    public Transform? cover_pos_to_move;
    public Level_5_Control_Dalgona? control_dalgona_chosen;
    public GameObject[] other_boxes = [];
    public GameObject? txt_choose_case;
    public MotionSequence sequence;
    public Ease ease;
    public GameObject? panel_timer;

    protected override void OnStart()
    {
        // Drawn per box before anyone chooses, so the tap does not decide the shape.
        if (list_control_dalgona.Length > 0) control_dalgona_chosen = list_control_dalgona[Engine.Random.Range(0, list_control_dalgona.Length)];
    }

    public void show_dagona() => control_dalgona_chosen?.GameObject.SetActive(true);

    public Level_5_Control_Dalgona? get_active_dalgona() => control_dalgona_chosen;

    public void hide_other_boxes()
    {
        foreach (var box in other_boxes) box?.SetActive(false);
    }

    public void hide_msg_choose_box() => txt_choose_case?.SetActive(false);

    /// <summary>The camera comes over the box, then the lid slides away; then the countdown panel shows.</summary>
    public void move_cam_move_cover()
    {
        if (cam == null || cam_pos == null || box_cover == null || cover_pos_to_move == null) return;
        var motions = Engine.Motions;
        sequence = motions.Sequence()
            .Append(motions.Move(cam.Transform, cam_pos.Position, CamSeconds).Eased(ease))
            .Append(motions.Move(box_cover, cover_pos_to_move.Position, CoverSeconds).Eased(ease))
            .WhenDone(() => panel_timer?.SetActive(true));
    }
}
