/*
 * Checks how navigation agents walk, stop, face and keep clear of one another on a flat surface.
 * Arena builds a 20 by 20 m ground with one agent per start point and runs one frame; a test then
 * sets destinations and steps the host. Distances between agents are measured centre to centre by
 * Gap and held against twice the shared Radius, the distance at which two agents touch.
 */
using Trials.Platform.Navigation;

namespace Trials.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Two agents touch at 0.70 m between centres; the limits below are that figure with a small
    /// tolerance.
    /// </summary>
    const float Radius = 0.35f;

    /// <summary>A 20 by 20 m surface and one agent per start point, named A, B, C ...</summary>
    static (TestHost Host, NavMeshAgent[] Agents) Arena(params Vector3[] starts)
    {
        var agents = new NavMeshAgent[starts.Length];
        var host = new TestHost(new SceneList().Add("Nav", scene =>
        {
            scene.Create("Ground").AddComponent<NavSurface>().Size = new Vector2(20f, 20f);
            for (int i = 0; i < starts.Length; i++)
            {
                // Names follow the index, 0 giving A and 1 giving B, so that a failed overlap
                // check can say which two agents met.
                var go = scene.Create(((char)('A' + i)).ToString());
                go.Transform.Position = starts[i];
                agents[i] = go.AddComponent<NavMeshAgent>();
                agents[i].Radius = Radius;
                agents[i].Speed = 3f;
            }
        }));
        host.Load("Nav");
        host.Frames(1);
        return (host, agents);
    }

    static float Gap(NavMeshAgent a, NavMeshAgent b)
    {
        // Height is left out: only X and Z count, as the agents are kept apart on the ground
        // plane.
        var d = a.Transform.Position - b.Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Agent_WithADestination_WalksThereAtItsSpeedAndStopsShort(float stopping)
    {
        var (host, agents) = Arena(new Vector3(-6, 0, 0));
        var agent = agents[0];
        agent.StoppingDistance = stopping;
        agent.Destination = new Vector3(6, 0, 0);
        // The distance from -6 to 6 is known as soon as the destination is set, before another
        // frame runs.
        Assert.Equal(12f, agent.RemainingDistance, 3);

        host.Run(2);
        // Two seconds at 3 m/s cover about 6 of the 12 m, so the agent is still at full speed
        // here; the four seconds after it leave time to arrive and settle.
        Assert.Equal(3f, agent.Velocity.Length(), 2);
        Assert.True(agent.Transform.Forward.X > 0.99f, "it faces where it walks");
        host.Run(4);
        Assert.Equal(stopping, agent.RemainingDistance, 1);
        Assert.True(agent.Velocity.Length() < 0.05f, "it has come to rest");
        Assert.Equal(6f - stopping, agent.Transform.Position.X, 1);
    }

    [Fact]
    public void Agent_Stopped_HoldsItsPlaceAtOnce_EvenWithANeighbourPressingIn_AndKeepsTheDestination()
    {
        var (host, agents) = Arena(new Vector3(0, 0, 0), new Vector3(3, 0, 0.6f));
        var agent = agents[0];
        agent.Destination = new Vector3(0, 0, 8);
        host.Run(0.5);
        agent.IsStopped = true;
        var at = agent.Transform.Position;
        // A neighbour walks right up to it, as a kicker stands over the one it kicked down.
        agents[1].Destination = at;
        host.Run(2);
        // The reach is 0.70 × 1.3 = 0.91 m. Without this check the next one would prove nothing,
        // as a neighbour that never came close could not push.
        Assert.True(Gap(agent, agents[1]) < 2 * Radius * 1.3f, "the neighbour came within pushing reach");
        // The comparison is exact: a stopped agent may not drift at all, neither from leftover
        // speed nor from the neighbour.
        Assert.Equal(at, agent.Transform.Position);
        agent.IsStopped = false;
        host.Run(4);
        Assert.True(agent.RemainingDistance < 0.05f, "it walks on once let go");
    }

    [Fact]
    public void Agents_ChasingEachOther_MeetFaceToFaceWithoutPassing()
    {
        var (host, agents) = Arena(new Vector3(-5, 0, 0), new Vector3(5, 0, 0));
        float closest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            // Both destinations are renewed before each frame, since the target is itself moving.
            agents[0].Destination = agents[1].Transform.Position;
            agents[1].Destination = agents[0].Transform.Position;
            host.Frames(1);
            closest = MathF.Min(closest, Gap(agents[0], agents[1]));
        }
        Assert.True(closest > 2 * Radius - 0.02f, $"they came no closer than touching ({closest:0.00} m)");
        Assert.True(agents[0].Transform.Position.X < agents[1].Transform.Position.X, "neither went through the other");
        // They must end up close as well as apart: between 0.68 and 0.91 m, so halting far from
        // each other fails too.
        Assert.InRange(Gap(agents[0], agents[1]), 2 * Radius - 0.02f, 2 * Radius * 1.3f);
        Assert.True(agents[0].Transform.Forward.X > 0.9f && agents[1].Transform.Forward.X < -0.9f, "they face each other");
    }

    [Fact]
    public void Agent_WithAnotherStandingInItsWay_StepsRoundItToTheDestination()
    {
        // The second agent gets no destination and stands exactly on the straight line from start
        // to goal, so walking straight on would run into it.
        var (host, agents) = Arena(new Vector3(0, 0, -5), new Vector3(0, 0, 0));
        agents[0].Destination = new Vector3(0, 0, 5);
        float closest = float.MaxValue;
        for (int i = 0; i < 360; i++)
        {
            host.Frames(1);
            closest = MathF.Min(closest, Gap(agents[0], agents[1]));
        }
        Assert.True(agents[0].RemainingDistance < 0.05f, "it reached the far side");
        Assert.True(closest > 2 * Radius - 0.02f, "it went round, not through");
    }

    [Fact]
    public void Agents_AllSentToOnePoint_CrowdRoundItWithoutStacking()
    {
        // 0.785 is about a quarter of pi, which spreads the eight starts evenly on a circle of 6 m
        // radius.
        var starts = Enumerable.Range(0, 8).Select(i => new Vector3(MathF.Cos(i * 0.785f) * 6f, 0, MathF.Sin(i * 0.785f) * 6f)).ToArray();
        var (host, agents) = Arena(starts);
        foreach (var a in agents) a.Destination = Vector3.Zero;
        host.Run(6);
        // Starting j at i + 1 takes each pair once, 28 pairs for eight agents; a gap down to 0.65
        // m passes.
        for (int i = 0; i < agents.Length; i++)
            for (int j = i + 1; j < agents.Length; j++)
                Assert.True(Gap(agents[i], agents[j]) > 2 * Radius - 0.05f, $"{agents[i].GameObject.Name} and {agents[j].GameObject.Name} do not overlap");
        // Only one agent can stand on the point itself, so the nearest is tested and not all of
        // them.
        Assert.True(agents.Min(a => a.RemainingDistance) < 0.5f, "someone stands at the point");
    }

    [Fact]
    public void Agent_SentOffTheSurface_StopsAtItsEdge()
    {
        var (host, agents) = Arena(new Vector3(0, 0, 0));
        agents[0].Destination = new Vector3(30, 0, -30);
        host.Run(8);
        var p = agents[0].Transform.Position;
        // The edge lies 10 m from the centre and the agent's whole body stays on the surface, so
        // its centre halts at 9.65 on X and at -9.65 on Z.
        Assert.Equal(10f - Radius, p.X, 3);
        Assert.Equal(-10f + Radius, p.Z, 3);
        // From that corner to 30, -30 is still about 28.8 m: the destination is kept as given and
        // not pulled in to the edge.
        Assert.True(agents[0].RemainingDistance > 20f, "the destination is still far");
    }
}
