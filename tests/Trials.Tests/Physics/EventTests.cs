/*
 * Checks which trigger and contact events reach the objects on both sides, how often and in what
 * order. EventLog components on the objects write down what they hear, and the tests compare those
 * lists after a counted number of 0.02 s steps. GatePass builds the shared trigger scene, while
 * the contact tests build their own. Most comparisons are of whole lists, so a repeated or extra
 * event fails as surely as a missing one.
 */
namespace Trials.Tests.Physics;

public class EventTests
{
    /// <summary>A static trigger gate at x = 0 and a runner coming from x = -3 along +x, the way the case names.</summary>
    static PhysicsFixture GatePass(string runner)
    {
        return new PhysicsFixture(s =>
        {
            var gate = s.Create("Gate");
            gate.Transform.Position = new Vector3(0, 1, 0);
            var box = gate.AddComponent<BoxCollider>();
            // The gate spans x from -0.5 to 0.5. With a capsule radius of 0.3, the runner overlaps
            // it while its centre lies between -0.8 and 0.8.
            box.Size = new Vector3(1, 2, 4);
            box.IsTrigger = true;
            gate.AddComponent<EventLog>();

            var go = s.Create("Runner");
            go.Transform.Position = new Vector3(-3, 1, 0);
            go.AddComponent<EventLog>();
            // In the child case the collider sits on a child object while the body and the log
            // stay on the parent.
            var shape = runner == "child collider" ? s.Create("RunnerShape", go) : go;
            var capsule = shape.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            var rb = go.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.FreezeRotation = true;
            if (runner == "kinematic")
            {
                rb.IsKinematic = true;
                // 0.1 per step equals 5 m/s at 0.02 s a step, so all runners keep the same
                // timetable: near x = 0 after 30 steps and x = 4 after 70.
                go.AddComponent<Mover>().PerStep = new Vector3(0.1f, 0, 0);
            }
            else rb.Velocity = new Vector3(5, 0, 0);
        });
    }

    [Theory]
    [InlineData("dynamic", "Runner")]
    [InlineData("kinematic", "Runner")]
    [InlineData("child collider", "RunnerShape")]
    public void Trigger_RunnerPassesThrough_EnterAndExitOnceOnBothObjects(string runner, string runnerCollider)
    {
        var f = GatePass(runner);
        f.Steps(70);
        // The gate hears the name of the object that holds the collider, which for the child case
        // is RunnerShape. The log on the parent still hears the gate.
        Assert.Equal(["TriggerEnter " + runnerCollider, "TriggerExit " + runnerCollider], f.Get<EventLog>("Gate").Events);
        Assert.Equal(["TriggerEnter Gate", "TriggerExit Gate"], f.Get<EventLog>("Runner").Events);
        Assert.True(f.Find("Runner").Transform.Position.X > 3f, "the runner went through: a trigger makes no contact");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_RunnerGoneInside_GateSeesItLeave(bool destroy)
    {
        var f = GatePass("dynamic");
        // Thirty steps bring the runner to about x = 0, the middle of the gate, so it has entered
        // and not left.
        f.Steps(30);
        var gate = f.Get<EventLog>("Gate");
        Assert.Equal(["TriggerEnter Runner"], gate.Events);

        var runner = f.Find("Runner");
        // Either way the runner vanishes without moving out, yet the gate must still get an exit
        // that names it, even after the object is destroyed.
        if (destroy) f.Host.Scene.Destroy(runner);
        else runner.SetActive(false);
        f.Steps(3);
        Assert.Equal(["TriggerEnter Runner", "TriggerExit Runner"], gate.Events);
    }

    [Fact]
    public void Contact_BoxLandsThenIsKickedUp_EnterStaysThenExitOnBothSides()
    {
        var f = new PhysicsFixture(s =>
        {
            // Both sides carry a log, so each event can be checked from the floor's view and from
            // the box's.
            PhysicsFixture.Ground(s).GameObject.AddComponent<EventLog>();
            var rb = PhysicsFixture.Body<BoxCollider>(s, "Box", new Vector3(0, 1, 0));
            rb.GameObject.AddComponent<EventLog>();
        });
        // The box falls half a metre in roughly 16 steps, which leaves over 40 resting steps for
        // the stay count. A bounce would add an exit and a second enter to the lists.
        f.Steps(60);
        var box = f.Get<EventLog>("Box");
        var ground = f.Get<EventLog>("Ground");
        Assert.Equal(["ContactEnter Ground"], box.Events);
        Assert.Equal(["ContactEnter Box"], ground.Events);
        Assert.True(box.Stays > 30, $"stays came every step while resting ({box.Stays})");
        Assert.Equal(box.Stays, ground.Stays);
        var hit = box.Contacts[0];
        // The normal is given from the listener's side and points from the other object towards
        // it, so the two logs hold opposite directions.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"the box's normal points up from the ground ({hit.Normal})");
        Assert.True(Vector3.Dot(ground.Contacts[0].Normal, Vector3.UnitY) < -0.99f, "the ground's points down");
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);

        f.Get<Rigidbody>("Box").AddForce(new Vector3(0, 6, 0), ForceMode.VelocityChange);
        // A kick of 6 m/s keeps the box in the air for over a second, so after 0.2 s it has left
        // the floor but not landed again.
        f.Steps(10);
        Assert.Equal(["ContactEnter Ground", "ContactExit Ground"], box.Events);
        Assert.Equal(["ContactEnter Box", "ContactExit Box"], ground.Events);
    }

    [Fact]
    public void Colliders_CapsuleDisabledAndChildBoxActivated_BodyRestsOnTheBox()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Ground(s);
            var character = s.Create("Character");
            var capsule = character.AddComponent<CapsuleCollider>();
            capsule.Center = new Vector3(0, 1, 0);
            var rb = character.AddComponent<Rigidbody>();
            // The character must stay upright, or the box's height above the body's origin would
            // change as it tipped.
            rb.FreezeRotation = true;
            var lying = s.Create("Lying", character);
            lying.Transform.LocalPosition = new Vector3(0, 1, 0);
            lying.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            lying.SetActive(false);
        });
        var character = f.Find("Character").Transform;
        f.Steps(60);
        // The capsule is centred 1 above the origin and its bottom starts at floor level, so the
        // body stays near y = 0.
        Assert.InRange(character.Position.Y, -0.05f, 0.01f);

        // Both changes fall between two steps, so no step runs with the character lacking a
        // collider.
        f.Get<CapsuleCollider>("Character").Enabled = false;
        f.Find("Lying").SetActive(true);
        f.Steps(100);
        // The box's bottom face is 0.75 above the body's origin.
        Assert.InRange(character.Position.Y, -0.8f, -0.74f);
    }

    [Fact]
    public void Contact_RunnerSlidesFromOneSlabOntoTheNext_TheNextHearsIt()
    {
        var fx = new PhysicsFixture(s =>
        {
            // SlabA covers z from -1 to 1 and SlabB from 1.2 to 3.2, with level tops at y = 0. The
            // capsule, 0.6 wide, bridges the gap of 0.2 and dips only slightly.
            foreach (var (name, z) in new[] { ("SlabA", 0f), ("SlabB", 2.2f) })
            {
                var slab = s.Create(name);
                slab.Transform.Position = new Vector3(0, -0.05f, z);
                slab.AddComponent<BoxCollider>().Size = new Vector3(2, 0.1f, 2);
                slab.AddComponent<EventLog>();
            }
            var runner = PhysicsFixture.Body<CapsuleCollider>(s, "Runner", Vector3.Zero);
            runner.GetComponent<CapsuleCollider>()!.Radius = 0.3f;
            runner.GetComponent<CapsuleCollider>()!.Height = 1.6f;
            runner.GetComponent<CapsuleCollider>()!.Center = new Vector3(0, 0.8f, 0);
            runner.FreezeRotation = true;
        });
        fx.Steps(30);
        var rb = fx.Get<Rigidbody>("Runner");
        for (int i = 0; i < 80; i++)
        {
            // The forward speed is renewed before each step so friction cannot stop the runner;
            // the vertical speed is kept so gravity and contacts still act.
            rb.Velocity = new Vector3(0, rb.Velocity.Y, 3f);
            fx.Steps(1);
        }
        Assert.True(fx.Find("Runner").Transform.Position.Z > 2.5f, "crossed onto the second slab");
        // Only the presence of the enter event matters here. 80 steps at 3 m/s can carry the
        // runner up to 4.8 m, beyond the second slab's end, so other events may follow.
        Assert.Contains("ContactEnter Runner", fx.Get<EventLog>("SlabB").Events);
    }
}
