using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Ui;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.DollRun;

/// <summary>A pink diamond over the player's head, turned to the camera, so the player finds themself in the crowd.</summary>
public static class PlayerMarker
{
    static readonly Mesh Diamond = MeshOf(mb =>
    {
        mb.At(Scaled(new Vector3(0.26f, 0.26f, 0.05f), 0, 0, 0, 0, 0, 45), Palette.Pink).Box(Vector3.One);
        mb.At(Scaled(new Vector3(0.15f, 0.15f, 0.06f), 0, 0, 0, 0, 0, 45), Color.White).Box(Vector3.One);
    });

    public static GameObject Build(Scene scene, GameObject player)
    {
        var marker = scene.Create("PlayerMarker", player);
        marker.Transform.LocalPosition = new Vector3(0, CharacterBuilder.Height + 0.55f, 0);
        Render(marker, Diamond, CharacterBuilder.Paint);
        var billboard = marker.AddComponent<CameraRotateCanvas>();
        billboard.BillboardX = false;
        billboard.BillboardZ = false;
        return marker;
    }
}
