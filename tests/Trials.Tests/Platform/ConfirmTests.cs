/*
 * Checks that a button is confirmed at most once per frame, whether by pointer or by its shortcut
 * key, and that a press counts only if the button can still be reached at the release. Start
 * builds a canvas with one button and a hidden lid of the same size, and collects clicks in a
 * list. The theory reads a small script, plays its steps frame by frame on the host and compares
 * the number of clicks.
 */
namespace Trials.Tests.Platform;

public sealed class ConfirmTests
{
    /// <summary>A button with Enter as its key, and a lid (hidden at first) that can be laid over it.</summary>
    static (TestHost Host, List<string> Clicks, GameObject Lid, UIButton Button) Start()
    {
        var clicks = new List<string>();
        GameObject? lid = null;
        UIButton? button = null;
        var list = new SceneList().Add("S", s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var go = s.Create("Button", canvas);
            go.AddComponent<UIImage>().Size = new Vector2(300, 120);
            button = go.AddComponent<UIButton>();
            button.Size = new Vector2(300, 120);
            button.Shortcut = Key.Enter;
            button.OnClick = () => clicks.Add("click");
            lid = s.Create("Lid", canvas);
            var image = lid.AddComponent<UIImage>();
            image.Size = new Vector2(300, 120);
            // The lid lies over the whole button, and this flag is what makes it stop the pointer.
            image.BlocksPointer = true;
            lid.SetActive(false);
        });
        var host = new TestHost(list);
        host.Load("S");
        host.Frames(1);
        return (host, clicks, lid!, button!);
    }

    // Frames apart by "|"; within a frame: down, up, key (Enter pressed), lid (laid over the button), off (button switched off).
    [Theory]
    [InlineData("down | up", 1)]
    [InlineData("down up", 1)]
    [InlineData("down | up key", 1)]
    [InlineData("down | key | up", 1)]
    [InlineData("down | key up", 1)]
    [InlineData("down | lid | up", 0)]
    [InlineData("down | off | up", 0)]
    [InlineData("down | up down | up", 2)]
    [InlineData("key | | key", 2)]
    public void PressesReleasesAndKeys_ConfirmTheButtonOncePerFrame_AndOnlyWhileAPressCouldReachIt(string script, int expected)
    {
        var (host, clicks, lid, button) = Start();
        // Start has already run a frame, so the button's place on screen can be read here.
        var at = button.ScreenRect.Center;
        foreach (var frame in script.Split('|'))
        {
            // Dropping empty entries lets a blank part, as in "key | | key", stand for a frame
            // without input.
            foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (step)
                {
                    case "down": host.PointerDown(at); break;
                    case "up": host.PointerUp(); break;
                    case "key": host.HoldKey(Key.Enter); break;
                    case "lid": lid.SetActive(true); break;
                    case "off": button.Interactable = false; break;
                }
            }
            host.Frames(1);
            // The key is let go after each frame, so a later "key" is a fresh press and not the
            // old one held.
            host.ReleaseKey(Key.Enter);
        }
        // One more frame brings out a late or doubled click before the count.
        host.Frames(1);
        Assert.True(expected == clicks.Count, $"\"{script}\": {expected} click(s), not {clicks.Count}");
    }
}
