namespace Trials.Game.Levels.Candy;

/// <summary>Flat-shaded faces gathered into one mesh, for the candy's cut shapes that no round solid makes.</summary>
sealed class Faces
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<ushort> indices = new();

    /// <summary>A flat four-sided face; its normal says which way it shows.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        int at = Add(a, normal, color);
        Add(b, normal, color);
        Add(c, normal, color);
        Add(d, normal, color);
        foreach (int i in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3]) indices.Add((ushort)(at + i));
    }

    /// <summary>A flat three-sided face.</summary>
    public void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        int at = Add(a, normal, color);
        Add(b, normal, color);
        Add(c, normal, color);
        foreach (int i in (ReadOnlySpan<int>)[0, 1, 2]) indices.Add((ushort)(at + i));
    }

    /// <summary>A face standing on the edge from <paramref name="a"/> to <paramref name="b"/> of the candy's plane, facing <paramref name="facing"/>.</summary>
    public void Wall(Vector2 a, Vector2 b, float bottom, float top, Vector2 facing, Color color)
    {
        var n = Vector3.Normalize(new Vector3(facing.X, 0f, facing.Y));
        Quad(Lift(a, bottom), Lift(b, bottom), Lift(b, top), Lift(a, top), n, color);
    }

    /// <summary>A level face over the quad of the candy's plane at <paramref name="height"/>, facing up or down.</summary>
    public void Level(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float height, bool up, Color color) =>
        Quad(Lift(a, height), Lift(b, height), Lift(c, height), Lift(d, height), up ? Vector3.UnitY : -Vector3.UnitY, color);

    public static Vector3 Lift(Vector2 p, float height) => new(p.X, height, p.Y);

    public Mesh Build() => new(vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());

    int Add(Vector3 p, Vector3 n, Color c)
    {
        vertices.Add(p);
        normals.Add(n);
        colors.Add(c);
        return vertices.Count - 1;
    }
}
