using Trials.Game.Scenes.Builders;
using Trials.Platform.Tweening;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Candy;

/// <summary>A closed tin on the sand holding one candy of each shape, the one it shows drawn when the scene starts.</summary>
public static class TinKit
{
    /// <summary>The layer of the tins' colliders, which taps are cast against.</summary>
    public const int Layer = 8;
    // How far the lid slides off, sideways and away from the other tins.
    const float LidSlide = 2.2f;

    public static Level_5_boxControl Build(Scene scene, string name, int number, Vector3 at, Vector3 cameraAt, Camera camera, Ease ease)
    {
        var root = scene.Create(name);
        root.Transform.Position = at;
        root.Layer = Layer;
        Render(root, TinMeshes.Body, CharacterBuilder.Paint);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(TinMeshes.Width, TinMeshes.Height + TinMeshes.LidThickness, TinMeshes.Width);
        collider.Center = new Vector3(0f, (TinMeshes.Height + TinMeshes.LidThickness) / 2f, 0f);
        var outline = root.AddComponent<Outline>();
        outline.Color = Color.FromHex(0xffc83d);
        outline.Width = 0.05f;
        outline.Enabled = false;
        root.AddComponent<BlobShadow>().Radius = TinMeshes.Width * 0.7f;

        var lid = scene.Create("Lid", root);
        lid.Transform.LocalPosition = new Vector3(0f, TinMeshes.Height, 0f);
        Render(lid, TinMeshes.LidFor(number), CharacterBuilder.Paint);
        var slidTo = scene.Create("LidTo", root);
        slidTo.Transform.LocalPosition = new Vector3(MathF.Sign(at.X) * LidSlide, TinMeshes.Height, 0f);
        var drop = lid.AddComponent<LidDrop>();
        drop.SlidTo = slidTo.Transform;
        drop.GroundY = 0.01f;

        var post = scene.Create("CamPos", root);
        post.Transform.Position = cameraAt;

        var box = root.AddComponent<Level_5_boxControl>();
        box.cam = camera;
        box.cam_pos = post.Transform;
        box.box_cover = lid.Transform;
        box.cover_pos_to_move = slidTo.Transform;
        box.ease = ease;
        box.list_control_dalgona = Array.ConvertAll(CandyShape.All, shape => CandyKit.Build(scene, root, shape));
        return box;
    }
}
