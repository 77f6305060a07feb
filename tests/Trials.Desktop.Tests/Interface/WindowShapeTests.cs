using Trials.Desktop.Hosting;
using Trials.Desktop.Interface;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes;
using Trials.Platform.Ads;
using Trials.Platform.Hosting;
using Trials.Platform.Interface;
using Trials.Platform.Objects;

namespace Trials.Desktop.Tests.Interface;

/// <summary>
/// Every scene's screens laid out in windows of every shape: a tall one, its half, a wide one, a full HD screen and
/// a small 4:3 one. No control or text may leave the window and no two controls may lie over each other, or a
/// player in that window misses a button or clicks the wrong one.
/// </summary>
public sealed class WindowShapeTests
{
    static readonly (int W, int H)[] Shapes = [(1020, 1980), (510, 990), (1260, 600), (1920, 1080), (800, 600)];

    // Part of a pixel's rounding either way, in canvas units.
    const float Slack = 1f;

    /// <summary>A scene and the steps that lead to one of its screens; the screen is checked along the way too.</summary>
    public static TheoryData<string, string> Screens() => new()
    {
        { "Menu", "wait:2" },
        { "Menu", "RewardsButton,wait:1" },
        { "Menu", "QuitButton,wait:1" },
        { "Launcher", "wait:1" },
        { "SampleScene", "wait:2" },
        { "SampleScene", "PlayButton,wait:1" },
        { "SampleScene", "PlayButton,GameModeBase,wait:5" },
        { "SampleScene", "PlayButton,GameModeBase,lose,wait:1" },
        { "SampleScene", "PlayButton,GameModeBase,wait:4,PauseButton" },
        { "SampleScene", "cross,wait:4" },
        { "SampleScene", "ShopButton,wait:1" },
        { "SampleScene", "DailyButton,wait:1" },
        { "SampleScene", "FreeCoinsButton,wait:1" },
        { "SampleScene", "MoreGamesButton,wait:1" },
        { "SampleScene", "glass,wait:4" },
        { "Level1", "btnstart,wait:3,lose,wait:2" },
        { "Level1", "btnstart,win,wait:2" },
        { "Level2", "wait:2,lose,wait:2" },
        { "Level2", "win,wait:2" },
        { "Level3", "btnstart,wait:3,lose,wait:2" },
        { "Level3", "btnstart,win,wait:2" },
        { "Level4", "btnstart,wait:3,lose,wait:2" },
        { "Level4", "btnstart,win,wait:2" },
        { "Level5", "btnstart,wait:3,lose,wait:2" },
        { "Level5", "btnstart,win,wait:2" },
        { "Level6", "btnstart,wait:3,lose,wait:2" },
        { "Level6", "btnstart,win,wait:2" },
        { "Level7", "btnstart,wait:3,lose,wait:2" },
        { "Level7", "btnstart,win,wait:2" },
        { "Missions", "wait:1,btnstart,wait:3,lose,wait:2" },
        { "Missions", "btnstart,PauseButton" },
        { "Missions", "btnstart,win,wait:2" },
        { "level3", "wait:2,lose,wait:2" },
        { "level3", "win,wait:2" },
        { "level 5", "wait:2,lose,wait:2" },
        { "level 5", "win,wait:2" },
        { "level7", "wait:2,lose,wait:2" },
        { "level7", "win,wait:2" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screen_InEveryWindowShape_KeepsItsControlsAndTextsInsideAndApart(string scene, string steps)
    {
        var host = new TestHost(GameScenes.Create(), seed: 1);
        var tall = WindowFit.CanvasSize(Shapes[0].W, Shapes[0].H);
        host.Engine.Interface.CanvasSize = tall;
        host.Load(scene);
        var script = new PressScript(steps.Split(','));
        host.Engine.Pilot = script.Apply;
        var faults = new SortedDictionary<string, string>();
        var roundEnd = new RoundEnd();
        // Each look at the screen tries every shape on the same moment: where things sit depends only on the canvas.
        for (int frame = 0; !script.StepsOver && frame < 60 * 120; frame++)
        {
            host.Frames(1);
            if (frame % 15 == 0) Check(host, roundEnd, tall, faults);
        }
        Check(host, roundEnd, tall, faults);
        Assert.True(host.Engine.Log.Errors.Count == 0, $"{scene} '{steps}' did not reach its screen: {string.Join(" | ", host.Engine.Log.Errors)}");
        Assert.True(faults.Count == 0, $"{scene} '{steps}':\n" + string.Join("\n", faults.Values.Take(60)));
    }

    static void Check(TestHost host, RoundEnd roundEnd, Vector2 tall, SortedDictionary<string, string> faults)
    {
        var ui = host.Engine.Interface;
        bool offered = roundEnd.Showing(host.Engine);
        foreach (var (w, h) in Shapes)
        {
            ui.CanvasSize = WindowFit.CanvasSize(w, h);
            CheckShape(host, offered, $"{w}x{h}", faults);
        }
        ui.CanvasSize = tall;
    }

    static void CheckShape(TestHost host, bool offered, string shape, SortedDictionary<string, string> faults)
    {
        var ui = host.Engine.Interface;
        var window = ui.CanvasRect;
        var order = new List<UIElement>();
        ui.CollectDrawOrder(order);
        var controls = new List<(string Name, Rect Rect, Transform? At)>();
        foreach (var e in order)
        {
            if (OverTheView(e)) continue;
            if (e is UIText text && Shows(text) && !Inside(text.ScreenRect, window))
                faults.TryAdd($"{shape} {e.GameObject.Name} out", $"{shape} [{host.Scene.Name}]: text '{Short(text.Text)}' ({e.GameObject.Name}) leaves the window at {Show(e.ScreenRect)}");
            if (e is not (UIButton { Clickable: true } or Joystick)) continue;
            if (ui.Covered(e))
            {
                // Under a veil it is out of play; under another control, a click meant for it goes astray.
                if (ControlOver(ui, e) is { } front)
                    faults.TryAdd($"{shape} {front.GameObject.Name} {e.GameObject.Name}", $"{shape} [{host.Scene.Name}]: {front.GameObject.Name} {Show(front.ScreenRect)} lies over {e.GameObject.Name} {Show(e.ScreenRect)}");
                continue;
            }
            if (!Inside(e.ScreenRect, window))
                faults.TryAdd($"{shape} {e.GameObject.Name} out", $"{shape} [{host.Scene.Name}]: control {e.GameObject.Name} leaves the window at {Show(e.ScreenRect)}");
            controls.Add((e.GameObject.Name, e.ScreenRect, e.Transform));
        }
        // The window's own offer to watch the finished round again.
        if (offered) controls.Add(("the replay offer", ReplayPainter.OfferRect(ui.CanvasSize), null));
        foreach (var banner in host.Engine.Ads.Banners)
            if (banner.Visible) controls.Add(("the banner", BannerRect(banner, window, ui.Orientation), null));
        if (host.Engine.Ads.OnScreen != null)
        {
            controls.Clear();
            if (!Inside(AdNetwork.CloseRect(ui.CanvasSize), window)) faults.TryAdd($"{shape} close", $"{shape}: the ad's close control leaves the window");
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                if (!Related(controls[i].At, controls[j].At) && Overlap(controls[i].Rect, controls[j].Rect))
                    faults.TryAdd($"{shape} {controls[i].Name} {controls[j].Name}", $"{shape} [{host.Scene.Name}]: {controls[i].Name} {Show(controls[i].Rect)} and {controls[j].Name} {Show(controls[j].Rect)} overlap");
    }

    // A name over a fighter's head follows the fighter, out of the window with it, and is placed for the canvas of
    // the frame; a card popping in, or a button breathing, is judged at its rest size.
    static bool OverTheView(UIElement e)
    {
        for (var t = e.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<HeadBar>() != null || t.GameObject.GetComponent<UIElement>() is { } shown && MathF.Abs(shown.Scale - 1f) > 0.01f) return true;
        return false;
    }

    /// <summary>The control in front of <paramref name="e"/> at its centre when nothing but controls lies between, else null.</summary>
    static UIElement? ControlOver(InterfaceSystem ui, UIElement e)
    {
        var hits = new List<UIElement>();
        ui.CollectHitsAt(e.ScreenRect.Center, hits);
        UIElement? first = null;
        foreach (var hit in hits)
        {
            if (Related(hit.Transform, e.Transform)) return first;
            if (hit is not (UIButton or Joystick)) return null;
            first ??= hit;
        }
        return null;
    }

    static bool Shows(UIText text) => text.Text.Trim().Length > 0 && text.Color.A > 0.05f && text.Scale > 0.5f;

    // As tall as it was made, or as one made for this window would be, whichever is taller.
    static Rect BannerRect(BannerView banner, Rect window, ScreenOrientation orientation)
    {
        float h = MathF.Max(banner.Size.Height, AdSize.AnchoredAdaptive(window.Width, orientation).Height);
        return new Rect(0, banner.Position == AdPosition.Top ? 0 : window.Height - h, window.Width, h);
    }

    static bool Related(Transform? a, Transform? b)
    {
        if (a == null || b == null) return false;
        for (var t = a; t != null; t = t.Parent) if (t == b) return true;
        for (var t = b; t != null; t = t.Parent) if (t == a) return true;
        return false;
    }

    static bool Inside(Rect r, Rect window) =>
        r.X >= window.X - Slack && r.Y >= window.Y - Slack && r.X + r.Width <= window.X + window.Width + Slack && r.Y + r.Height <= window.Y + window.Height + Slack;

    static bool Overlap(Rect a, Rect b) =>
        a.X + Slack < b.X + b.Width && b.X + Slack < a.X + a.Width && a.Y + Slack < b.Y + b.Height && b.Y + Slack < a.Y + a.Height;

    static string Short(string s) => s.Length > 30 ? s[..30] + "..." : s.Replace('\n', ' ');
    static string Show(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
