namespace Trials.Game.Levels.Candy;

/// <summary>
/// While a box may be chosen, one box is picked out: the one under the pointer, or the one the arrows or WASD
/// move to; Enter or Space chooses it as a tap would.
/// </summary>
public sealed class BoxPicker : Component
{
    public Level_5_controller? Controller;
    /// <summary>The boxes row by row from the far left, <see cref="Columns"/> to a row.</summary>
    public Level_5_boxControl[] Boxes = [];
    public int Columns = 2;
    /// <summary>Bobs over the picked box.</summary>
    public Transform? Marker;
    public float MarkerHeight = 1.2f;

    int picked;

    protected override void Update()
    {
        if (Controller == null || Boxes.Length == 0) return;
        if (!Controller.active)
        {
            Show(-1);
            return;
        }
        var input = Engine.Input;
        int rows = (Boxes.Length + Columns - 1) / Columns, row = picked / Columns, column = picked % Columns;
        if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.A)) column--;
        if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.D)) column++;
        if (input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.W)) row--;
        if (input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.S)) row++;
        picked = Math.Clamp(Math.Clamp(row, 0, rows - 1) * Columns + Math.Clamp(column, 0, Columns - 1), 0, Boxes.Length - 1);
        if (Hovered() is int hovered) picked = hovered;
        Show(picked);
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) Controller.choose_box(Boxes[picked]);
    }

    int? Hovered()
    {
        var cam = Controller!.cam;
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(Engine.Input.PointerPosition, Engine.Interface.CanvasSize);
        if (!GameObject.Scene.Physics.Raycast(ray, float.PositiveInfinity, Controller.box_layer, out var hit)) return null;
        int i = Array.IndexOf(Boxes, hit.GameObject.GetComponent<Level_5_boxControl>());
        return i < 0 ? null : i;
    }

    void Show(int box)
    {
        for (int i = 0; i < Boxes.Length; i++)
            if (Boxes[i].GetComponent<Outline>() is { } outline) outline.Enabled = i == box;
        if (Marker == null) return;
        Marker.GameObject.SetActive(box >= 0);
        if (box < 0) return;
        float bob = MathF.Sin((float)Engine.Time.Now * 4f) * 0.08f;
        Marker.Position = Boxes[box].Transform.Position + new Vector3(0f, MarkerHeight + bob, 0f);
    }
}
