using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Missions;

/// <summary>The marked exit of a mission won by reaching it: a glowing green pad under an arch, a column of light and a bobbing arrow.</summary>
static class ExitKit
{
    public static readonly Color Green = Color.FromHex(0x2fbf71);
    const float PadRadius = 1.4f;

    static readonly Lazy<Mesh> Pad = new(() => MeshOf(mb =>
    {
        mb.At(At(0, 0.02f, 0), Color.White).Disc(PadRadius + 0.2f, 32);
        mb.At(At(0, 0.03f, 0), Green).Disc(PadRadius, 32);
        foreach (float s in new[] { -1f, 1f })
        {
            mb.At(At(s * (PadRadius + 0.5f), 1.5f, 0), Color.White).Box(new Vector3(0.3f, 3f, 0.3f));
            mb.At(At(s * (PadRadius + 0.5f), 3.05f, 0), Green).Box(new Vector3(0.42f, 0.1f, 0.42f));
        }
        mb.At(At(0, 3.1f, 0), Green).Box(new Vector3(2 * PadRadius + 1.4f, 0.5f, 0.36f));
    }));

    static readonly Lazy<Mesh> Column = new(() => MeshOf(mb => mb.At(At(0, 2.5f, 0), Color.White).Cylinder(PadRadius, PadRadius * 0.8f, 5f, 24)));

    static readonly Lazy<Mesh> Arrow = new(() => MeshOf(mb =>
    {
        mb.At(At(0, 0, 0), Color.White).Cylinder(0f, 0.5f, 0.8f, 4);
        mb.At(At(0, 0.65f, 0), Color.White).Box(new Vector3(0.34f, 0.5f, 0.34f));
    }));

    /// <summary>The exit at <paramref name="at"/> (world, on the ground), a child of the mission's ground.</summary>
    public static Transform Build(Scene scene, GameObject area, Vector3 at)
    {
        var exit = scene.Create("Exit", area);
        exit.Transform.Position = at;
        Render(exit, Pad.Value, new Material(Color.White) { Emission = 0.45f });
        Render(scene.Create("ExitLight", exit), Column.Value, new Material(Green.WithAlpha(0.22f)) { Transparent = true, Emission = 1f });
        var arrow = scene.Create("ExitArrow", exit);
        arrow.Transform.LocalPosition = new Vector3(0f, 4.6f, 0f);
        Render(arrow, Arrow.Value, new Material(Color.FromHex(0x7dffb0)) { Emission = 0.8f });
        arrow.AddComponent<Beacon>();
        return exit.Transform;
    }
}
