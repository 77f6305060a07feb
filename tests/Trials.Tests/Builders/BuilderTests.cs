/*
 * Checks the geometry and wiring that the character, number, doll and field builders produce. Most
 * tests build into an empty, already loaded scene and measure the result in world space, since
 * positions there show mistakes in transforms as well as in meshes. The others compare looks by
 * value, meshes by reference, or the raw vertices of a MeshBuilder. Bounds are given relative to
 * the builders' own constants where there is one, so they follow a change of scale.
 */
using Trials.Game.Scenes.Builders;

namespace Trials.Tests.Builders;

public class BuilderTests
{
    static Scene EmptyScene(out TestHost host)
    {
        host = new TestHost(new SceneList().Add("Art", _ => { })).Load("Art");
        return host.Scene;
    }

    /// <summary>
    /// Applies each renderer's world matrix to its mesh vertices, the root's own renderer included,
    /// which the doll's eye checks rely on. It runs lazily, so callers that read it more than once
    /// copy it to a list first. Every renderer must have a mesh.
    /// </summary>
    static IEnumerable<Vector3> WorldVertices(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            var m = r.Transform.WorldMatrix;
            foreach (var v in r.Mesh!.Vertices) yield return Vector3.Transform(v, m);
        }
    }

    /// <summary>
    /// Cases are plain strings that LookNamed turns back into looks: "shop 3" becomes Shop(3).
    /// </summary>
    public static TheoryData<string> Looks => new() { "contestant 7", "contestant 456", "guard", "shop 0", "shop 1", "shop 2", "shop 3", "shop 4", "shop 5" };

    static CharacterLook LookNamed(string name)
    {
        var parts = name.Split(' ');
        return parts[0] switch
        {
            "contestant" => CharacterLook.Contestant(int.Parse(parts[1])),
            "guard" => CharacterLook.Guard,
            _ => CharacterLook.Shop(int.Parse(parts[1])),
        };
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Character_AnyLook_HasEveryJointAndAnimates(string look)
    {
        var scene = EmptyScene(out var host);
        var root = CharacterBuilder.Build(scene, "C", LookNamed(look));

        foreach (var joint in Enum.GetValues<Joint>())
        {
            var found = root.FindChild(joint.ToString());
            Assert.NotNull(found);
            Assert.NotNull(found!.GetComponent<MeshRenderer>()?.Mesh);
        }
        var animator = root.GetComponent<Animator>();
        Assert.NotNull(animator);
        Assert.Null(animator!.Controller);
        Assert.NotNull(root.GetComponent<BlobShadow>());

        var verts = WorldVertices(root).ToList();
        // The lowest vertex must lie within 0.02 of the ground, so a character placed at height 0
        // neither sinks nor floats.
        Assert.InRange(verts.Min(v => v.Y), -0.02f, 0.02f);
        Assert.InRange(verts.Max(v => v.Y), CharacterBuilder.Height - 0.1f, CharacterBuilder.Height + 0.1f);

        // Built after the scene loaded, the animator must still have found its joints.
        animator.Controller = new AnimatorController("run", HumanoidClips.Run);
        host.Frames(10);
        // A joint the animator had not found would stay at the identity rotation; ten frames of
        // running must turn the thigh by more than 5 degrees.
        Assert.True(MathUtil.Angle(Quaternion.Identity, root.FindChild("UpperLegL")!.Transform.LocalRotation) > 5f);
    }

    [Fact]
    public void Character_SameColours_ShareMeshesAndOnlyTorsoDiffersByNumber()
    {
        var scene = EmptyScene(out _);
        var a = CharacterBuilder.Build(scene, "A", CharacterLook.Contestant(5));
        var b = CharacterBuilder.Build(scene, "B", CharacterLook.Contestant(10));
        var c = CharacterBuilder.Build(scene, "C", CharacterLook.Contestant(5));
        Mesh MeshOf(GameObject root, Joint j) => root.FindChild(j.ToString())!.GetComponent<MeshRenderer>()!.Mesh!;

        // Meshes are compared by reference: numbers 5 and 10 share everything but the spine, which
        // carries the number, while two contestants numbered 5 share that as well.
        foreach (var joint in Enum.GetValues<Joint>().Where(j => j != Joint.Spine))
            Assert.Same(MeshOf(a, joint), MeshOf(b, joint));
        Assert.NotSame(MeshOf(a, Joint.Spine), MeshOf(b, Joint.Spine));
        Assert.Same(MeshOf(a, Joint.Spine), MeshOf(c, Joint.Spine));
        Assert.Same(MeshOf(a, Joint.UpperArmL), MeshOf(a, Joint.UpperArmR));
    }

    [Fact]
    public void Shop_AnyIndex_WrapsAndEachCharacterIsDistinct()
    {
        // The index wraps in both directions with six looks: -1 becomes 5, 6 becomes 0, and 602
        // becomes 2 because 600 is a multiple of 6.
        Assert.Equal(CharacterLook.Shop(5), CharacterLook.Shop(-1));
        Assert.Equal(CharacterLook.Shop(0), CharacterLook.Shop(6));
        Assert.Equal(CharacterLook.ShopName(2), CharacterLook.ShopName(602));
        var six = Enumerable.Range(0, CharacterLook.ShopCount).Select(CharacterLook.Shop).ToList();
        Assert.Equal(6, six.Select(l => l.Suit).Distinct().Count());
        Assert.Equal(6, six.Select(l => l.Accessory).Distinct().Count());
        Assert.DoesNotContain(six, l => l.Accessory == Accessory.None);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Number_EitherSide_ReadsLeftToRightForItsViewer(bool front)
    {
        // In 17 only the 7 has a top bar, so the topmost boxes show where the second digit went.
        var plate = front ? Matrix4x4.CreateRotationY(MathF.PI) : Matrix4x4.Identity;
        var mb = new MeshBuilder();
        NumberGlyphs.Add(mb, 17, plate, 0.1f, 1f, 0.02f, Color.White);
        var verts = mb.Build().Vertices;
        float top = verts.Max(v => v.Y);
        var topX = verts.Where(v => v.Y > top - 1e-4f).Average(v => v.X);
        // From the front the viewer's right is -x; from behind it is +x.
        Assert.True(front ? topX < 0 : topX > 0);
    }

    /// <summary>
    /// Digits are drawn as seven-segment figures: 456 needs 4 + 5 + 6 = 15 segments, and 1234567
    /// needs 2 + 5 + 5 + 4 + 5 + 6 + 3 = 30. Zero draws nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 7)]
    [InlineData(456, 15)]
    [InlineData(1234567, 30)]
    public void Number_AnyLength_FitsTheWidthWithAllSegments(int number, int segments)
    {
        var mb = new MeshBuilder();
        NumberGlyphs.Add(mb, number, Matrix4x4.Identity, 0.1f, 0.2f, 0.02f, Color.White);
        var verts = mb.Build().Vertices;
        // Each segment is a box of six faces with four vertices each, hence 24; 456 gives 15 * 24
        // = 360.
        Assert.Equal(segments * 24, verts.Length);
        // The guard is for number 0, whose empty vertex list would make Max throw.
        if (verts.Length > 0) Assert.True(verts.Max(v => v.X) - verts.Min(v => v.X) <= 0.2f + 1e-4f);
    }

    [Fact]
    public void Doll_Built_IsGiantFacesForwardAndEyesTurnWithHead()
    {
        var scene = EmptyScene(out _);
        var root = DollBuilder.Build(scene, "Doll", out var face);

        var verts = WorldVertices(root).ToList();
        Assert.InRange(verts.Max(v => v.Y), 7.5f * CharacterBuilder.Height, 8.5f * CharacterBuilder.Height);
        Assert.InRange(verts.Min(v => v.Y), -0.05f, 0.05f);
        Assert.Equal(0f, face.Eyes.Emission);
        Assert.True(face.Eyes.Color.R < 0.3f);

        var eyes = new List<MeshRenderer>();
        face.Head.GetComponentsInChildren(eyes);
        // The eyes are found by material reference, and exactly one renderer under the head may
        // use it.
        var eye = Assert.Single(eyes, r => r.Material == face.Eyes);
        // The head hangs directly from the root, so turning it leaves the body where it is.
        Assert.Same(root, face.Head.Transform.Parent!.GameObject);
        Assert.True(WorldVertices(eye.GameObject).Min(v => v.Z) > 0.5f);

        // A yaw of 90 degrees carries +z to +x, so eyes that were beyond 0.5 in z must now be
        // beyond 0.5 in x.
        face.Head.Transform.LocalRotation = MathUtil.Euler(0, 90, 0);
        Assert.True(WorldVertices(eye.GameObject).Min(v => v.X) > 0.5f);
    }

    [Fact]
    public void Field_DefaultLayout_GroundAtZeroLinesInPlaceAndWallsEnclose()
    {
        var scene = EmptyScene(out _);
        var layout = new FieldLayout();
        var field = FieldBuilder.Build(scene, layout);

        var floor = field.Ground.GetComponent<BoxCollider>()!;
        // The floor's top face is its position plus the collider's centre and half its height, and
        // that sum has to be 0.
        Assert.Equal(0f, field.Ground.Transform.Position.Y + floor.Center.Y + floor.Size.Y / 2, 4);
        Assert.Equal(layout.StartZ, field.StartLine.Transform.Position.Z);
        Assert.Equal(layout.FinishZ, field.FinishLine.Transform.Position.Z);

        var walls = new List<BoxCollider>();
        scene.FindAll(walls);
        // With the floor taken out, the remaining box colliders are treated as the enclosing
        // walls.
        walls.Remove(floor);
        // Finds an innermost wall face as the maximum of a picked value; negating inside and
        // outside turns that into a minimum. A left wall centred at x = -11 with half size 1 gives
        // -(-11 + 1) = 10, negated to -10, its inner face. Wall rotation and scale are not taken
        // into account.
        float Inner(Func<Vector3, Vector3, float> pick) => walls.Select(w => pick(w.Transform.Position + w.Center, w.Size / 2)).Max();
        Assert.Equal(-layout.Width / 2, -Inner((c, h) => -(c.X + h.X)), 3);
        Assert.Equal(layout.Width / 2, Inner((c, h) => c.X - h.X), 3);
        Assert.Equal(layout.BackZ, -Inner((c, h) => -(c.Z + h.Z)), 3);
        Assert.Equal(layout.Length, Inner((c, h) => c.Z - h.Z), 3);
        Assert.All(walls, w => Assert.True(w.Size.Y / 2 + w.Center.Y > FieldBuilder.WallHeight));
    }
}
