using Trials.Game.Scenes.Builders;
using static Trials.Game.Scenes.Builders.Place;

namespace Trials.Game.Levels.Candy;

/// <summary>The candy tins: an open tin lined with paper, and its lid with a number on top.</summary>
public static class TinMeshes
{
    public const float Width = 1.9f;
    public const float Height = 0.24f;
    public const float LidThickness = 0.05f;
    /// <summary>Where the candy rests: on the paper liner.</summary>
    public const float FloorY = 0.04f;
    const float Wall = 0.06f;

    static readonly Color Tin = Color.FromHex(0x4cc3b4);
    static readonly Color TinDark = Color.FromHex(0x2f9f93);
    static readonly Color Paper = Color.FromHex(0xfbf3e4);
    static readonly Color[] LidColors = [Color.FromHex(0xff7b8f), Color.FromHex(0x5fb6ff), Color.FromHex(0xffc83d), Color.FromHex(0xa58bff)];

    public static readonly Mesh Body = MeshOf(mb =>
    {
        mb.At(At(0, FloorY / 2, 0), TinDark).Box(new Vector3(Width, FloorY, Width));
        mb.At(At(0, FloorY + 0.002f, 0), Paper).Plane(Width - 2 * Wall, Width - 2 * Wall);
        foreach (float s in new[] { -1f, 1f })
        {
            float edge = s * (Width - Wall) / 2;
            mb.At(At(edge, Height / 2, 0), Tin).Box(new Vector3(Wall, Height, Width));
            mb.At(At(0, Height / 2, edge), Tin).Box(new Vector3(Width - 2 * Wall, Height, Wall));
            mb.At(At(edge, Height, 0), Color.White).Box(new Vector3(Wall + 0.02f, 0.025f, Width + 0.02f));
            mb.At(At(0, Height, edge), Color.White).Box(new Vector3(Width, 0.025f, Wall + 0.02f));
        }
    });

    static readonly Mesh[] Lids = Enumerable.Range(1, 4).Select(LidWith).ToArray();

    /// <summary>A lid numbered 1 to 4 (any number wraps), its underside at the origin.</summary>
    public static Mesh LidFor(int number) => Lids[((number - 1) % Lids.Length + Lids.Length) % Lids.Length];

    static Mesh LidWith(int number) => MeshOf(mb =>
    {
        const float w = Width + 0.06f, top = LidThickness;
        var lid = LidColors[(number - 1) % LidColors.Length];
        mb.At(At(0, top / 2, 0), lid).Box(new Vector3(w, top, w));
        mb.At(At(0, top + 0.001f, 0), Color.White).Disc(0.55f, 40);
        mb.At(At(0, top + 0.002f, 0), lid.Scaled(0.92f)).Disc(0.47f, 40);
        // Lying face up, read from the camera's side with the top of the digit away from it.
        var plate = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, top + 0.012f, 0);
        NumberGlyphs.Add(mb, number, plate, 0.5f, 0.6f, 0.02f, Color.White);
    });
}
