/*
 * Covers the player's movement, the camera that gives it direction, and two components tested
 * apart, KarakterHareket and CameraRotateCanvas. The movement and camera tests use the assembled
 * RunFixture, feed it keys or pointer moves, let time pass and compare positions, velocities or
 * yaw. The last two tests build tiny scenes holding just what their component needs. A test that
 * expects the player to move must call Start on the fixture first, since that sets the speeds.
 */
using Trials.Game.DollRun;
using Trials.Game.Frontend;

namespace Trials.Tests.DollRun;

public sealed class MovementTests
{
    [Fact]
    public void Movement_WithZeroSpeeds_LeavesThePlayerWhereTheyStand()
    {
        var run = new RunFixture();
        var from = run.PlayerAt;
        run.Host.HoldKey(Key.W);
        run.Host.Run(2);
        // A value of 1 shows that the key did reach the control, so the stillness below comes from
        // the speeds and not from lost input.
        Assert.Equal(1f, run.Kit.Control.deger);
        // Height is left out, so a small settling on the ground does not count as movement.
        Assert.True(Vector2.Distance(new(from.X, from.Z), new(run.PlayerAt.X, run.PlayerAt.Z)) < 0.01f, $"moved from {from} to {run.PlayerAt}");
        Assert.Equal("idle", run.Kit.Player.Animator.StateName);
    }

    /// <summary>
    /// Each row gives the camera's yaw, the key and the expected direction on the ground as x and
    /// z. At yaw 90 the camera looks along +X, so W gives (1, 0); its right-hand side is then -Z,
    /// so D gives (0, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, Key.W, 0f, 1f)]
    [InlineData(90f, Key.W, 1f, 0f)]
    [InlineData(180f, Key.W, 0f, -1f)]
    [InlineData(90f, Key.D, 0f, -1f)]
    public void Movement_RunsRelativeToTheCamera_FacingItsWay(float yaw, Key key, float x, float z)
    {
        var run = new RunFixture();
        run.Start();
        run.MoveIntoTheOpen();
        run.Kit.Camera.Yaw = yaw;
        // Puts the camera in place for the new yaw before the key goes down, because the run takes
        // its direction from the camera.
        run.Kit.Camera.Snap();
        var from = run.PlayerAt;
        run.Host.HoldKey(key);
        run.Host.Run(1);
        var moved = run.PlayerAt - from;
        var flat = Vector2.Normalize(new Vector2(moved.X, moved.Z));
        // The camera eases after its target, so a sideways run turns it, and the run with it, by a few degrees.
        Assert.True(Vector2.Distance(flat, new Vector2(x, z)) < 0.08f, $"ran along {flat}");
        // The run lasts one second, so the distance covered equals the mean speed and can be
        // compared with this value directly.
        float speed = Menu.ModeSpeed * DollRunKit.SpeedUnit;
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), speed * 0.8f, speed * 1.05f);
        Assert.True(Vector3.Dot(run.Kit.Player.Root.Transform.Forward, new Vector3(x, 0, z)) > 0.95f, "turned toward its motion");
        Assert.Equal("run", run.Kit.Player.Animator.StateName);
    }

    [Fact]
    public void Movement_KnobAtItsEdge_Sprints()
    {
        var run = new RunFixture();
        run.Start();
        var movement = run.Kit.Movement;
        // Start makes both speeds equal; they must differ here, or running and sprinting could not
        // be told apart.
        movement.RunSpeed = 0.5f;
        movement.SprintSpeed = 1f;
        var centre = run.Host.Element("RunControl").ScreenRect.Center;
        float range = run.Kit.Control.HandleRange;
        // Half the range gives the full RunSpeed of 0.5. If speed were scaled by the knob's
        // travel, the result would be 0.25. The second move, to 1.5 times the range, lies past the
        // edge and must give SprintSpeed.
        run.Host.PointerDown(centre - new Vector2(0, range * 0.5f));
        run.Host.Frames(2);
        Assert.Equal(0.5f * DollRunKit.SpeedUnit, movement.DesiredVelocity.Length(), 3);
        run.Host.PointerMove(centre - new Vector2(0, range * 1.5f));
        run.Host.Frames(2);
        Assert.Equal(1f * DollRunKit.SpeedUnit, movement.DesiredVelocity.Length(), 3);
    }

    [Fact]
    public void OrbitCamera_TurnsForADragOnTheField_NotForOneOnTheControls()
    {
        var run = new RunFixture();
        var camera = run.Kit.Camera;
        // The press begins on the control, so the drag stays the control's own even after the
        // pointer has left it, and the yaw must remain 0.
        run.Host.PressOn("RunControl");
        run.Host.Frames(1);
        run.Host.PointerMove(new Vector2(100, 1200));
        run.Host.Frames(1);
        run.Host.PointerUp();
        run.Host.Frames(1);
        Assert.Equal(0f, camera.Yaw);

        run.Host.PointerDown(new Vector2(300, 900));
        run.Host.Frames(1);
        run.Host.PointerMove(new Vector2(500, 900));
        run.Host.Frames(1);
        run.Host.PointerUp();
        // The pointer moved from x = 300 to x = 500, which is 200 units of drag; the yaw was 0
        // before, so this is the whole turn.
        Assert.Equal(200 * camera.DragSensitivity, camera.Yaw, 3);
    }

    /// <summary>
    /// The stored choice counts from 0, so 2 means Karakter3. The values 4 and 5 are expected to
    /// end at Karakter1.
    /// </summary>
    [Theory]
    [InlineData(2, "Karakter3")]
    [InlineData(4, "Karakter1")]
    [InlineData(5, "Karakter1")]
    public void CameraTarget_IsTheShopsChoice_OrTheScenesDefault(int select, string followed)
    {
        var run = new RunFixture(select: select);
        Assert.Equal(followed, run.Kit.Camera.Target!.GameObject.Name);
        var behind = run.Kit.Camera.Target.Position - run.Kit.Camera.Transform.Position;
        Assert.True(behind.Z > 0, "the camera starts behind its target");
    }

    [Fact]
    public void KarakterHareket_RunsWhileHeld_StopsAtTheWaypoint_AndSnapsBackOnRelease()
    {
        KarakterHareket runner = null!;
        var list = new SceneList().Add("Runner", s =>
        {
            var model = s.Create("Model");
            model.AddComponent<Animator>();
            runner = s.Create("Runner").AddComponent<KarakterHareket>();
            runner.karakter = model;
            runner.speed = 4f;
            runner.WaypointGercek = s.Create("Goal");
            runner.WaypointGercek.Transform.Position = new Vector3(0, 0, 3);
            runner.TakipEt = s.Create("Follow");
            runner.TakipEt.Transform.Position = new Vector3(-2, 0, 0);
            runner.IdleAnim = Controllers.Player;
            runner.KosAnim = Controllers.Dash;
        });
        var host = new TestHost(list);
        host.Load("Runner");
        host.Frames(1);
        var model = host.Find("Model").GetComponent<Animator>()!;
        Assert.Same(Controllers.Player, model.Controller);

        runner.TusaBasti();
        host.Run(0.5);
        // Half a second at speed 4 covers 2 units; the margin of 0.1 leaves room for whole-frame
        // steps.
        Assert.InRange(runner.Transform.Position.Z, 1.9f, 2.1f);
        // Another second would carry the runner to z = 6, so standing at exactly 3 shows that it
        // stops at the goal and that its last step does not overshoot.
        host.Run(1);
        Assert.Equal(new Vector3(0, 0, 3), runner.Transform.Position);
        Assert.Same(Controllers.Dash, model.Controller);

        runner.TusaBastiOff();
        // Read with no frame in between, so the jump to TakipEt must happen inside TusaBastiOff
        // itself. The animator gets one frame to follow.
        Assert.Equal(new Vector3(-2, 0, 0), runner.Transform.Position);
        host.Frames(1);
        Assert.Same(Controllers.Player, model.Controller);
    }

    /// <summary>
    /// With all three axes on, the panel takes the camera's full rotation. With only y on, just the
    /// 130 degrees of the camera's (20, 130, 10) remain.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void CameraRotateCanvas_FacesAsTheCameraDoes_KeepingOnlyItsAxes(bool x, bool y, bool z)
    {
        CameraRotateCanvas panel = null!;
        var look = MathUtil.Euler(20, 130, 10);
        var list = new SceneList().Add("Panel", s =>
        {
            s.Create("Camera").AddComponent<Camera>().Transform.Rotation = look;
            var parent = s.Create("Holder");
            parent.Transform.Position = new Vector3(5, 0, 0);
            panel = s.Create("Panel", parent).AddComponent<CameraRotateCanvas>();
            panel.Transform.LocalPosition = new Vector3(0, 2, 0);
            (panel.BillboardX, panel.BillboardY, panel.BillboardZ) = (x, y, z);
            panel.OffsetToCamera = 1f;
        });
        var host = new TestHost(list);
        host.Load("Panel");
        host.Frames(10);
        var expected = x && y && z ? look : MathUtil.Euler(0, 130, 0);
        Assert.True(MathUtil.Angle(expected, panel.Transform.Rotation) < 0.1f, $"panel turned to {panel.Transform.EulerAngles}");
        // The holder at x = 5 and the local height of 2 put the panel at (5, 2, 0), and the offset
        // moves it 1 unit along its forward direction. Ten frames have run, so a push repeated
        // each frame would end far from here.
        var pushed = new Vector3(5, 2, 0) + Vector3.Transform(Vector3.UnitZ, expected);
        Assert.True(Vector3.Distance(pushed, panel.Transform.Position) < 1e-3f, $"pushed once, to {panel.Transform.Position}");
    }
}
