using Trials.Platform.Tweening;

namespace Trials.Tests.Platform.Tweening;

/// <summary>A bare scene of three cubes at the origin, and a second scene whose builder sets one object moving.</summary>
sealed class MotionFixture
{
    public readonly TestHost Host;

    public MotionFixture()
    {
        var list = new SceneList()
            .Add("Stage", s =>
            {
                s.Create("A");
                s.Create("B");
                s.Create("C");
            })
            .Add("Other", s => s.Engine.Motions.Move(s.Create("Arrival").Transform, Vector3.One, 1f));
        Host = new TestHost(list).Load("Stage");
    }

    public MotionRunner Motions => Host.Engine.Motions;
    public Transform this[string name] => Host.Find(name).Transform;

    /// <summary>Runs whole frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds) => Host.Run(seconds);

    public static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, found {actual}");
}
