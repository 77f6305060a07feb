namespace Trials.Tests.Ads;

/// <summary>A scene holding one ad component, and a bare second scene to load away to.</summary>
static class AdFixture
{
    public const string Scene = "AdScene";
    public const string Elsewhere = "Elsewhere";

    public static TestHost Host<T>(Action<T>? wire = null, Action<PreferenceStore>? store = null, float fillRate = 1f) where T : Component, new()
    {
        var list = new SceneList()
            .Add(Scene, s =>
            {
                var c = s.Create(typeof(T).Name).AddComponent<T>();
                wire?.Invoke(c);
            })
            .Add(Elsewhere, _ => { });
        var host = new TestHost(list);
        store?.Invoke(host.Prefs);
        host.Engine.Ads.FillRate = fillRate;
        host.Load(Scene);
        host.Frames(1);
        return host;
    }

    /// <summary>Long enough for every load asked for so far to finish.</summary>
    public static void AwaitLoads(TestHost host) => host.Run(host.Engine.Ads.LoadSeconds + 0.05);

    /// <summary>The app leaves the foreground and comes back, a frame each.</summary>
    public static void LeaveAndReturn(TestHost host)
    {
        host.Engine.SetAppPaused(true);
        host.Frames(1);
        host.Engine.SetAppPaused(false);
        host.Frames(1);
    }

    /// <summary>Presses the on-screen ad's close control.</summary>
    public static void PressClose(TestHost host)
    {
        host.PointerDown(AdNetwork.CloseRect(host.Engine.Interface.CanvasSize).Center);
        host.Frames(1);
        host.PointerUp();
        host.Frames(1);
    }

    public static int Count(TestHost host, string line) => host.Engine.Log.Lines.Count(l => l == line);
}
