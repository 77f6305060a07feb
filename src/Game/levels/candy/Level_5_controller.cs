namespace Trials.Game.Levels.Candy;

/// <summary>The candy level's box choice: a tap on a box opens it; and the end panels.</summary>
public sealed class Level_5_controller : Component
{
    public bool active;
    public Camera? cam;
    public int box_layer;
    public Level_5_Control_Dalgona? control_dalgona_chosen;
    public GameObject? win_panel;
    public GameObject? lose_panel;

    protected override void Update()
    {
        if (active && Engine.Input.PointerWentDown) choose_box();
    }

    /// <summary>A tap: the box under the pointer, if any, is chosen.</summary>
    public void choose_box()
    {
        if (!active || cam == null) return;
        var ray = cam.ScreenPointToRay(Engine.Input.PointerPosition, Engine.Interface.CanvasSize);
        if (!GameObject.Scene.Physics.Raycast(ray, float.PositiveInfinity, box_layer, out var hit)) return;
        var box = hit.GameObject.GetComponent<Level_5_boxControl>();
        if (box != null) choose_box(box);
    }

    /// <summary>Chooses <paramref name="box"/> as a tap on it would; the keyboard's pick comes here.</summary>
    public void choose_box(Level_5_boxControl box)
    {
        if (!active) return;
        active = false;
        box.hide_other_boxes();
        box.hide_msg_choose_box();
        control_dalgona_chosen = box.control_dalgona_chosen;
        box.show_dagona();
        box.move_cam_move_cover();
    }

    public void start_game()
    {
        if (control_dalgona_chosen != null) control_dalgona_chosen.active = true;
    }

    public void show_lose_panel() => lose_panel?.SetActive(true);
}
