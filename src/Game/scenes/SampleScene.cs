namespace Trials.Game.Scenes;

/// <summary>The main scene: the doll run on a sunny field.</summary>
public static class SampleScene
{
    public static void Build(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.AddComponent<MeshRenderer>().Mesh = MeshBuilder.MakeBox(new Vector3(40, 0.2f, 120));
        ground.GetComponent<MeshRenderer>()!.Material = new Material(Color.FromHex(0xe8c98a));
        ground.Transform.Position = new Vector3(0, -0.1f, 50);
        for (int i = 0; i < 5; i++)
        {
            var box = scene.Create("Box" + i);
            box.AddComponent<MeshRenderer>().Mesh = MeshBuilder.MakeBox(Vector3.One);
            box.GetComponent<MeshRenderer>()!.Material = new Material(Color.FromHex(0x3fa7d6));
            box.Transform.Position = new Vector3(i * 2 - 4, 0.5f, 6);
        }
        var cam = scene.Create("Main Camera");
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 5, -6);
        cam.Transform.LookAt(new Vector3(0, 1, 6));
        var sun = scene.Create("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);

        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = scene.Create("TopBar", canvas);
        var img = panel.AddComponent<UIImage>();
        img.AnchorMin = new Vector2(0, 0); img.AnchorMax = new Vector2(1, 0); img.Pivot = new Vector2(0.5f, 0);
        img.Size = new Vector2(-40, 160); img.Position = new Vector2(0, 40); img.Color = Color.FromHex(0xffffff, 0.85f); img.Shadow = true;
        var text = scene.Create("Title", panel).AddComponent<UIText>();
        text.Stretch(); text.Text = "PLAYGROUND TRIALS"; text.Color = Color.FromHex(0x223344); text.FontSize = 64; text.Outline = false;
    }
}
