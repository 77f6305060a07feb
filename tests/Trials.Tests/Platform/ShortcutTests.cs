/*
 * Checks that a shortcut key clicks a button only where a pointer press could reach it. Start
 * builds a scene with a button on Enter, optionally covered by a lid of its own size or a veil
 * over the canvas, and hands back the list where handlers write the names of clicked buttons. The
 * test then holds Enter for one frame and compares the names.
 */
namespace Trials.Tests.Platform;

public sealed class ShortcutTests
{
    /// <summary>A button with Enter as its key, and maybe a veil over the whole canvas or a lid over the button alone.</summary>
    static (TestHost Host, List<string> Clicks) Start(bool veil, bool cover, bool buttonOnVeil)
    {
        var clicks = new List<string>();
        var list = new SceneList().Add("S", s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // Created first, so that the lid and the veil made after it lie on top.
            var under = Button(s, canvas, "Under", clicks);
            if (cover)
            {
                // Laid over the button, as the day tiles' locks are.
                var lid = s.Create("Lid", canvas).AddComponent<UIImage>();
                lid.Size = under.Size;
                lid.BlocksPointer = true;
            }
            if (!veil) return;
            var screen = s.Create("Veil", canvas).AddComponent<UIImage>();
            screen.Stretch();
            screen.BlocksPointer = true;
            // A child of the veil, and so not blocked by it. Both buttons now answer to Enter, and
            // only this one may click.
            if (buttonOnVeil) Button(s, screen.GameObject, "OnTop", clicks).Position = new Vector2(0, 400);
        });
        var host = new TestHost(list);
        host.Load("S");
        host.Frames(1);
        return (host, clicks);
    }

    static UIButton Button(Scene s, GameObject parent, string name, List<string> clicks)
    {
        var go = s.Create(name, parent);
        go.AddComponent<UIImage>().Size = new Vector2(300, 120);
        var b = go.AddComponent<UIButton>();
        b.Size = new Vector2(300, 120);
        b.Shortcut = Key.Enter;
        b.OnClick = () => clicks.Add(name);
        return b;
    }

    [Theory]
    [InlineData(false, false, false, "Under")]
    [InlineData(true, false, false, "")]
    [InlineData(false, true, false, "")]
    [InlineData(true, false, true, "OnTop")]
    public void Key_ClicksOnlyAButtonAPressCouldReach(bool veil, bool cover, bool buttonOnVeil, string clicked)
    {
        var (host, clicks) = Start(veil, cover, buttonOnVeil);
        host.HoldKey(Key.Enter);
        host.Frames(1);
        // Joining the names also catches extra clicks: a key that reached both buttons would give
        // two names instead of one.
        Assert.Equal(clicked, string.Join(",", clicks));
    }
}
