/*
 * Checks rigid body motion: settling, repeatability, switches, forces, drag, moved transforms,
 * copies, fast bodies and sleep. Each test describes its scene in a callback to PhysicsFixture,
 * runs a counted number of 0.02 s steps, then looks objects up by name and compares pose or
 * velocity. Because one frame is exactly one step, expected values can be worked out by hand from
 * the step count. Changes made between Steps calls take part from the next step on.
 */
namespace Trials.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Box_DroppedOnGround_SettlesOnTopFace()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Ground(s);
            PhysicsFixture.Body<BoxCollider>(s, "Box", new Vector3(0, 3, 0));
        });
        f.Steps(150);
        var box = f.Get<Rigidbody>("Box");
        // The floor's top is at 0 and the box is one unit high, so its centre rests near 0.5; the
        // range allows a slight sink into the floor.
        Assert.InRange(box.Transform.Position.Y, 0.46f, 0.51f);
        Assert.True(box.Velocity.Length() < 0.01f, $"the box came to rest (speed {box.Velocity.Length()})");
    }

    [Fact]
    public void Pile_SameStepsTwice_BitIdenticalPoses()
    {
        // Each call builds a fresh world with the same default seed, so nothing carries over from
        // one run to the other.
        static List<(Vector3, Quaternion)> Run()
        {
            var f = new PhysicsFixture(s =>
            {
                PhysicsFixture.Ground(s);
                for (int i = 0; i < 6; i++)
                {
                    // Each box starts higher, shifted sideways and turned differently, so the pile
                    // topples and goes through many contacts, where a difference in solving order
                    // would show.
                    var rb = PhysicsFixture.Body<BoxCollider>(s, "Box" + i, new Vector3(i * 0.3f, 1 + i * 1.1f, i * 0.2f));
                    rb.Transform.EulerAngles = new Vector3(i * 17, i * 31, 5);
                }
                PhysicsFixture.Body<SphereCollider>(s, "Ball", new Vector3(0.2f, 9, 0)).AddForce(new Vector3(3, 0, 1), ForceMode.VelocityChange);
                PhysicsFixture.Body<CapsuleCollider>(s, "Capsule", new Vector3(-0.3f, 11, 0.1f)).Transform.EulerAngles = new Vector3(0, 0, 70);
            });
            f.Steps(200);
            var poses = new List<(Vector3, Quaternion)>();
            foreach (var o in f.Host.Scene.Objects) poses.Add((o.Transform.Position, o.Transform.Rotation));
            return poses;
        }

        // Positions and rotations are compared exactly, without a tolerance, object by object in
        // scene order.
        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Body_HeldBySwitch_StaysThenLaunchesAndFallsWhenSwitchedFree(bool kinematic, bool gravity)
    {
        // Two ways to hold a ball in the air: kinematic with gravity on, or dynamic with gravity
        // off.
        var f = new PhysicsFixture(s =>
        {
            var rb = PhysicsFixture.Body<SphereCollider>(s, "Ball", new Vector3(0, 5, 0));
            rb.IsKinematic = kinematic;
            rb.UseGravity = gravity;
        });
        var ball = f.Get<Rigidbody>("Ball");
        f.Steps(50);
        // No tolerance here: a held body must not drift at all in 50 steps.
        Assert.Equal(5f, ball.Transform.Position.Y);

        // Both switches are set in both cases, so the ball ends up dynamic and under gravity
        // whichever one held it.
        ball.IsKinematic = false;
        ball.UseGravity = true;
        ball.Velocity = new Vector3(2, 0, 0);
        // A velocity that is set reads back at once, before any step.
        Assert.Equal(2f, ball.Velocity.X);
        // Half a second of free fall at about 9.8 m/s² gives roughly -4.9 m/s and a drop of over a
        // metre, well beyond both limits below. The sideways speed must stay at 2.
        f.Steps(25);
        Assert.Equal(2f, ball.Velocity.X, 4);
        Assert.True(ball.Transform.Position.Y < 4.5f, $"the ball fell once free (y {ball.Transform.Position.Y})");
        Assert.True(ball.Velocity.Y < -3f, $"and is speeding down (vy {ball.Velocity.Y})");
    }

    [Theory]
    [InlineData(ForceMode.Force, 0f, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0f, 0.08f)]
    [InlineData(ForceMode.Impulse, 2f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f)]
    public void AddForce_ByMode_ActsAtOnceOrOverTheNextStep(ForceMode mode, float atOnce, float afterTwoSteps)
    {
        // With mass 2 and a push of 4, Force adds 4 / 2 * 0.02 = 0.04 and Acceleration 4 * 0.02 =
        // 0.08 in a step, while Impulse adds 4 / 2 = 2 and VelocityChange 4 at once.
        var f = new PhysicsFixture(s => PhysicsFixture.Body<SphereCollider>(s, "Ball", Vector3.Zero, mass: 2f).UseGravity = false);
        var ball = f.Get<Rigidbody>("Ball");
        f.Steps(1);
        ball.AddForce(new Vector3(4, 0, 0), mode);
        Assert.Equal(atOnce, ball.Velocity.X, 5);
        // Two steps, not one: a force that was not cleared after the first step would give 0.08
        // instead of 0.04.
        f.Steps(2);
        Assert.Equal(afterTwoSteps, ball.Velocity.X, 5);
    }

    [Fact]
    public void Drag_PerStep_DividesSpeedByOnePlusDragTimesStep()
    {
        var f = new PhysicsFixture(s =>
        {
            var rb = PhysicsFixture.Body<SphereCollider>(s, "Ball", Vector3.Zero);
            rb.UseGravity = false;
            rb.Drag = 2f;
            rb.Velocity = new Vector3(0, 0, 10);
        });
        f.Steps(10);
        // Each step divides by 1 + 2 * 0.02 = 1.04, so ten steps leave about 6.756 of 10.
        // Exponential decay would leave about 6.703 and fail at four decimals.
        Assert.Equal(10f * MathF.Pow(1f / (1f + 2f * PhysicsFixture.Step), 10), f.Get<Rigidbody>("Ball").Velocity.Z, 4);
    }

    [Fact]
    public void Transforms_MovedByCode_BodiesFollow()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Ground(s);
            PhysicsFixture.Body<BoxCollider>(s, "Box", new Vector3(0, 0.5f, 0));
        });
        f.Steps(20);
        var box = f.Find("Box").Transform;

        box.Position = new Vector3(3, 3, 0);
        // One step of gravity lowers the box by only a few millimetres, so a Y just under 3 shows
        // that the body started from the new position.
        f.Steps(1);
        Assert.Equal(3f, box.Position.X, 4);
        Assert.InRange(box.Position.Y, 2.9f, 3f);

        // The floor is 1 thick, so its top moves to -2 and the box must follow it down to rest
        // near -1.5.
        f.Find("Ground").Transform.Position = new Vector3(0, -2.5f, 0);
        f.Steps(150);
        Assert.InRange(box.Position.Y, -1.54f, -1.49f);
    }

    [Fact]
    public void Instantiate_TemplateWithBody_EachCopyFallsOnItsOwn()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Ground(s);
            // The template is switched off while the scene is built, so it stays at y = 4 and the
            // copies are activated by hand.
            PhysicsFixture.Body<BoxCollider>(s, "Template", new Vector3(0, 4, 0)).GameObject.SetActive(false);
        });
        var template = f.Find("Template");
        var a = f.Host.Scene.Instantiate(template);
        a.SetActive(true);
        f.Steps(30);
        var b = f.Host.Scene.Instantiate(template);
        // The second copy is moved aside before it is activated, so it cannot land on the first
        // one, which began falling 30 steps earlier.
        b.Transform.Position = new Vector3(5, 4, 0);
        b.SetActive(true);
        f.Steps(150);

        Assert.Equal(4f, template.Transform.Position.Y);
        Assert.InRange(a.Transform.Position.Y, 0.46f, 0.51f);
        Assert.InRange(b.Transform.Position.Y, 0.46f, 0.51f);
        Assert.Equal(5f, b.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sphere_FastAtAThinWall_PassesThroughOnlyWithoutContinuousCollision(bool continuous, bool passes)
    {
        var f = new PhysicsFixture(s =>
        {
            var wall = s.Create("Wall");
            wall.Transform.Position = new Vector3(0, 0, 2);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.05f);
            var rb = PhysicsFixture.Body<SphereCollider>(s, "Ball", Vector3.Zero);
            rb.GetComponent<SphereCollider>()!.Radius = 0.05f;
            rb.UseGravity = false;
            rb.ContinuousCollision = continuous;
            // At 150 m/s the ball covers 3 m a step, from z = 0 straight to 3, while the wall
            // spans only 1.975 to 2.025. No step ends in overlap, so only a sweep along the path
            // can find the wall.
            rb.Velocity = new Vector3(0, 0, 150);
        });
        f.Steps(5);
        float z = f.Find("Ball").Transform.Position.Z;
        // The comparison binds tighter than the equality, so this reads as passes == (z > 2).
        Assert.True(passes == z > 2f, $"the ball ended at z {z}; it should {(passes ? "" : "not ")}be past the wall");
    }

    // Speed, sleep speed, speed a step later: under its sleep speed a body stops dead, above it nothing changes.
    [Theory]
    [InlineData(0.01f, 0.02f, 0f)]
    [InlineData(0.03f, 0.02f, 0.03f)]
    [InlineData(0.01f, 0f, 0.01f)]
    public void Body_SlowerThanItsSleepSpeed_StopsDeadSpinAndAll(float speed, float sleep, float after)
    {
        var f = new PhysicsFixture(s =>
        {
            var rb = PhysicsFixture.Body<SphereCollider>(s, "Ball", Vector3.Zero);
            rb.UseGravity = false;
            // Without angular drag the spin stays at 3 unless sleep stops it. Only the linear
            // speed is weighed against the limit: a spin of 3 does not keep the slow ball awake.
            rb.AngularDrag = 0f;
            rb.SleepSpeed = sleep;
            rb.Velocity = new Vector3(0, 0, speed);
            rb.AngularVelocity = new Vector3(0, 3, 0);
        });
        f.Steps(1);
        var ball = f.Get<Rigidbody>("Ball");
        Assert.Equal(after, ball.Velocity.Z, 6);
        Assert.Equal(after == 0f ? 0f : 3f, ball.AngularVelocity.Y, 4);
    }
}
