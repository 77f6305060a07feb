namespace Trials.Tests.Platform;

public sealed class SceneLoadTests
{
    /// <summary>Runs what it is given in its next frame, as a button's operation would.</summary>
    sealed class InFrame : Component
    {
        public static Action<Engine>? Next;

        protected internal override void Update()
        {
            var act = Next;
            Next = null;
            act?.Invoke(Engine);
        }
    }

    /// <summary>"now B" loads B at once (at the end of the frame inside one); "async B" from the next frame on.</summary>
    static void Request(Engine engine, string requests)
    {
        foreach (var request in requests.Split(", "))
        {
            var parts = request.Split(' ');
            if (parts[0] == "async") engine.LoadSceneAsync(parts[1]);
            else engine.LoadScene(parts[1]);
        }
    }

    [Theory]
    [InlineData("frame: async B", "between: now C")]
    [InlineData("between: async B", "between: now C")]
    [InlineData("frame: async B", "frame: now C")]
    [InlineData("frame: async B, now C")]
    [InlineData("frame: now B, async C")]
    public void Load_SeveralRequests_TheLastOneWins(params string[] moments)
    {
        var list = new SceneList();
        foreach (var name in new[] { "A", "B", "C" }) list.Add(name, s => s.Create("Caller").AddComponent<InFrame>());
        var host = new TestHost(list).Load("A");
        host.Frames(1);

        foreach (var moment in moments)
        {
            var (when, requests) = (moment[..moment.IndexOf(':')], moment[(moment.IndexOf(':') + 2)..]);
            if (when == "between") Request(host.Engine, requests);
            else
            {
                InFrame.Next = e => Request(e, requests);
                host.Frames(1);
            }
        }
        host.Frames(3);

        Assert.Equal("C", host.Scene.Name);
    }
}
