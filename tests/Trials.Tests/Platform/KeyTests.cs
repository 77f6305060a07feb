/*
 * Checks how keys reach buttons through a running TestHost: one press gives one click however its
 * state is written, the input remembers whether keys or pointer were used last, and a list of
 * shortcut targets holds just the buttons a key would click. Each test builds a small canvas
 * scene, loads it and runs one frame before it touches the input. Key state is written between
 * frames and takes effect when the next frame runs, so the order of SetKey and Frames matters.
 */
namespace Trials.Tests.Platform;

public sealed class KeyTests
{
    /// <summary>
    /// The count lives in a local that the button's handler raises; callers get a function rather
    /// than a number, so they read the count as it stands after later frames.
    /// </summary>
    static (TestHost Host, Func<int> Clicks) ButtonOnEnter()
    {
        int clicks = 0;
        var list = new SceneList().Add("Keys", s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var button = s.Create("Go", canvas).AddComponent<UIButton>();
            button.Size = new Vector2(300, 120);
            button.Shortcut = Key.Enter;
            button.OnClick = () => clicks++;
        });
        var host = new TestHost(list).Load("Keys");
        host.Frames(1);
        return (host, () => clicks);
    }

    /// <summary>
    /// Each frame as the desktop writes it: first the keyboard as it is, then a script that holds keys of its own
    /// (a --press step, an autopilot) writes them down again.
    /// </summary>
    [Theory]
    [InlineData("keyboard held", 1)]
    [InlineData("script held", 1)]
    [InlineData("script held, let go a frame, held again", 2)]
    [InlineData("tapped within one frame", 1)]
    public void Shortcut_OnePress_ClicksOnce_HoweverTheKeyIsWritten(string how, int expected)
    {
        var (host, clicks) = ButtonOnEnter();
        var input = host.Engine.Input;
        for (int frame = 0; frame < 10; frame++)
        {
            switch (how)
            {
                case "keyboard held":
                    input.SetKey(Key.Enter, true);
                    break;
                case "script held":
                    // Up and then down before the same frame: if each write counted as a change,
                    // ten frames would give ten clicks instead of one.
                    input.SetKey(Key.Enter, false);
                    input.SetKey(Key.Enter, true);
                    break;
                case "script held, let go a frame, held again":
                    input.SetKey(Key.Enter, false);
                    // Down in frames 0 to 4, up for the whole of frame 5, down again in 6 to 9:
                    // two presses.
                    input.SetKey(Key.Enter, frame != 5);
                    break;
                case "tapped within one frame":
                    // The key is already up again when frame 0 runs, so the press has to be
                    // remembered from the write and not read from the final state.
                    input.SetKey(Key.Enter, frame == 0);
                    input.SetKey(Key.Enter, false);
                    break;
            }
            host.Frames(1);
        }

        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void KeysLastUsed_FollowsWhicheverWasUsedLast_StartingWithTheKeys()
    {
        var (host, _) = ButtonOnEnter();
        var input = host.Engine.Input;
        Assert.True(input.KeysLastUsed, "before anything is used, the keys are shown");
        input.SetPointer(new Vector2(10, 10), false);
        Assert.True(input.KeysLastUsed, "the pointer placed by the host is not a use of it");
        host.PointerDown(new Vector2(500, 500));
        Assert.False(input.KeysLastUsed, "a press of the pointer");
        host.HoldKey(Key.W);
        Assert.True(input.KeysLastUsed, "a key pressed");
        host.Frames(3);
        host.PointerMove(new Vector2(600, 500));
        Assert.False(input.KeysLastUsed, "the pointer moved by hand");
        // W was never let go since the first HoldKey, so holding it again must not take the lead
        // back from the pointer.
        host.HoldKey(Key.W);
        host.Frames(1);
        Assert.False(input.KeysLastUsed, "a key still held from before is no new use");
    }

    [Fact]
    public void ShortcutTargets_AreTheButtonsAKeyWouldClick_OnePerKey()
    {
        GameObject? veil = null;
        var list = new SceneList().Add("Keys", s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            UIButton Button(string name, Key key, Vector2 at)
            {
                var b = s.Create(name, canvas).AddComponent<UIButton>();
                (b.Position, b.Size, b.Shortcut) = (at, new Vector2(200, 100), key);
                return b;
            }
            // The 300 by 300 veil created below has the same centre as this 200 by 100 button and
            // hides it completely.
            Button("Under", Key.S, new Vector2(-300, 0));
            Button("First", Key.Enter, new Vector2(0, -400));
            // Shares Enter with "First"; the one created later is the one expected in the list.
            Button("Later", Key.Enter, new Vector2(0, 400));
            Button("Greyed", Key.G, new Vector2(300, 0)).Interactable = false;
            veil = s.Create("Veil", canvas);
            var img = veil.AddComponent<UIImage>();
            (img.Position, img.Size, img.BlocksPointer) = (new Vector2(-300, 0), new Vector2(300, 300), true);
        });
        var host = new TestHost(list).Load("Keys");
        host.Frames(1);
        var targets = new List<UIButton>();
        // Sorted by name, so the test doesn't depend on the order in which targets are collected.
        string Names() => string.Join(",", targets.Select(b => b.GameObject.Name).Order());

        host.Engine.Interface.CollectShortcutTargets(targets);
        Assert.Equal("Later", Names());
        veil!.SetActive(false);
        // The same list is passed in again without being emptied: the call has to replace its
        // contents, or "Later" would appear twice.
        host.Engine.Interface.CollectShortcutTargets(targets);
        Assert.Equal("Later,Under", Names());
    }
}
