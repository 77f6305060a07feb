/*
 * Checks that the mission camera's close shot stays over the ground it was given and looks at the
 * player. Close builds a one-scene host with a target and a camera, loads it and runs one frame,
 * so the tests read the pose that frame left.
 */
using Trials.Game.Missions;

namespace Trials.Tests.Missions;

public sealed class MissionCameraTests
{
    /// <summary>A 14 by 60 m ground centred at the origin, the player at <paramref name="player"/> and the close shot on.</summary>
    static (TestHost Host, MissionCamera View) Close(Vector3 player)
    {
        MissionCamera? view = null;
        var host = new TestHost(new SceneList().Add("Ground", s =>
        {
            var target = s.Create("Player");
            target.Transform.Position = player;
            view = s.Create("Camera").AddComponent<MissionCamera>();
            view.Target = target.Transform;
            view.Keep(Vector3.Zero, new Vector2(14f, 60f));
            view.Close = true;
        }));
        host.Load("Ground");
        host.Frames(1);
        return (host, view!);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 29f)]
    [InlineData(6.5f, 29f)]
    [InlineData(-6.5f, -29f)]
    public void CloseShot_AnywhereOnTheGround_StandsInsideIt_FacingThePlayer(float x, float z)
    {
        var (_, view) = Close(new Vector3(x, 0f, z));
        var at = view.Transform.Position;
        // The ground's half sizes, 7 and 30, are the limits; a player at 6.5, 29 leaves only 0.5
        // and 1 m of room.
        Assert.InRange(at.X, -7f, 7f);
        Assert.InRange(at.Z, -30f, 30f);
        var toPlayer = Vector3.Normalize(new Vector3(x, 0f, z) - at);
        // A dot product of 0.8 allows about 37 degrees off the exact line.
        Assert.True(Vector3.Dot(view.Transform.Forward, toPlayer) > 0.8f, "it looks at the player");
    }

    [Fact]
    public void CloseShot_WithRoomInFront_IsTakenFromTheFront()
    {
        var (_, view) = Close(Vector3.Zero);
        Assert.Equal(view.CloseOffset, view.Transform.Position);
    }
}
