/*
 * Checks ray queries against the physics world and the rays a camera makes from screen points. The
 * raycast tests share Lane, a row of colliders along +z whose unit boxes have their near faces
 * half a unit before their centres. They query with layer masks and distance limits, first on the
 * untouched scene and then after things have moved. The camera test needs no colliders and checks
 * only the geometry of the rays.
 */
namespace Trials.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along +z from the origin: a box on layer 3 at z = 2, a trigger at z = 4, a wall at 6 and a falling box at 8.</summary>
    static PhysicsFixture Lane() => new(s =>
    {
        Wall(s, "Masked", 2, layer: 3);
        Wall(s, "Trigger", 4).IsTrigger = true;
        Wall(s, "Near", 6);
        PhysicsFixture.Body<BoxCollider>(s, "Far", new Vector3(0, 0, 8));
    });

    static BoxCollider Wall(Scene s, string name, float z, int layer = 0)
    {
        var go = s.Create(name);
        go.Layer = layer;
        go.Transform.Position = new Vector3(0, 0, z);
        return go.AddComponent<BoxCollider>();
    }

    [Theory]
    [InlineData(~(1 << 3), 100f, "Near", 5.5f)]
    [InlineData(1 << 3, 100f, "Masked", 1.5f)]
    [InlineData(1 << 5, 100f, null, 0f)]
    [InlineData(Layers.All, 1f, null, 0f)]
    public void Raycast_AlongLane_HitsFirstUnmaskedSolidCollider(int mask, float maxDistance, string? expected, float distance)
    {
        var f = Lane();
        // The direction has length 2 on purpose: distances must still come out in world units,
        // such as 6 - 0.5 = 5.5 for the near wall. The last case stops at 1, short of the first
        // face at 1.5. The trigger at z = 4 is skipped although the mask admits its layer.
        bool hit = f.World.Raycast(Vector3.Zero, new Vector3(0, 0, 2), maxDistance, mask, out var result);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, result.GameObject.Name);
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), result.Point);
        Assert.True(Vector3.Dot(result.Normal, -Vector3.UnitZ) > 0.999f, $"the normal faces the ray ({result.Normal})");
    }

    [Fact]
    public void Raycast_AfterBodyFellAndWallMoved_SeesWhereThingsAreNow()
    {
        var f = Lane();
        // Lane has no floor, so a second of falling takes the far box well below the ray.
        f.Steps(50);
        // No step runs between this move and the queries, so they must read the current transform.
        // The second ray then finds the wall at its new place.
        f.Find("Near").Transform.Position = new Vector3(0, 0, 30);
        Assert.False(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, Layers.All & ~(1 << 3), out var along), $"the far box fell below the ray and the near wall moved off it (hit {along.Collider?.GameObject.Name})");
        Assert.True(f.World.Raycast(new Vector3(0, 10, 30), -Vector3.UnitY, 20f, Layers.All, out var down));
        Assert.Equal("Near", down.GameObject.Name);
    }

    [Fact]
    public void ScreenPointToRay_CentreAndTopEdge_AlongForwardAndHalfTheFieldOfViewUp()
    {
        var f = new PhysicsFixture(s =>
        {
            var cam = s.Create("Camera");
            cam.Transform.Position = new Vector3(1, 2, -5);
            // Pitch and yaw keep the camera off the world axes, so a ray left in camera space
            // would fail.
            cam.Transform.EulerAngles = new Vector3(20, 30, 0);
            cam.AddComponent<Camera>().FieldOfView = 50f;
        });
        var camera = f.Get<Camera>("Camera");
        var size = new Vector2(1080, 1920);
        var forward = camera.Transform.Forward;

        var centre = camera.ScreenPointToRay(size / 2, size);
        Assert.Equal(camera.Transform.Position, centre.Origin);
        Assert.True(Vector3.Dot(centre.Direction, forward) > 0.99999f, $"the centre ray runs along forward ({centre.Direction} vs {forward})");

        // Screen y grows downwards from 0 at the top edge. The field of view is vertical: half of
        // 50 gives the 25 degrees expected here, even on this portrait screen.
        var top = camera.ScreenPointToRay(new Vector2(540, 0), size);
        float angle = MathF.Acos(Vector3.Dot(top.Direction, forward)) * MathUtil.Rad2Deg;
        Assert.Equal(25f, angle, 2);
        Assert.True(Vector3.Dot(top.Direction, camera.Transform.Up) > 0, "the top edge is above the centre");
        var left = camera.ScreenPointToRay(new Vector2(0, 960), size);
        Assert.True(Vector3.Dot(left.Direction, camera.Transform.Right) < 0, "the left edge is to the left");
    }
}
