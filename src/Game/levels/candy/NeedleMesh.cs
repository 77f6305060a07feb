using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Candy;

/// <summary>The carving needle: a long steel shaft from its point up to the eye, with a red thread.</summary>
public static class NeedleMesh
{
    static readonly Color Steel = Color.FromHex(0xd5dce4);
    static readonly Color Dark = Color.FromHex(0x58606b);
    static readonly Color Thread = Color.FromHex(0xe5484d);

    /// <summary>Its point at the origin, the shaft up along y.</summary>
    public static readonly Mesh Shape = MeshOf(mb =>
    {
        mb.At(At(0, 0.07f, 0), Steel).Cylinder(0.002f, 0.02f, 0.14f, 10);
        mb.At(At(0, 0.45f, 0), Steel).Cylinder(0.02f, 0.02f, 0.62f, 10);
        mb.At(Scaled(new Vector3(0.03f, 0.08f, 0.016f), 0, 0.8f, 0), Steel).Sphere(1f, 6, 10);
        mb.At(At(0, 0.81f, 0), Dark).Box(new Vector3(0.012f, 0.085f, 0.04f));
        // A loop of thread through the eye, trailing off.
        for (int i = 0; i < 6; i++)
        {
            float a = i / 5f;
            mb.At(At(0.03f + a * 0.1f, 0.8f - a * a * 0.25f, 0, 0, 0, -20 - a * 40), Thread).Box(new Vector3(0.014f, 0.07f, 0.014f));
        }
    });
}
