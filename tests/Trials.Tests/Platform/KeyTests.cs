namespace Trials.Tests.Platform;

public sealed class KeyTests
{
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
                    input.SetKey(Key.Enter, false);
                    input.SetKey(Key.Enter, true);
                    break;
                case "script held, let go a frame, held again":
                    input.SetKey(Key.Enter, false);
                    input.SetKey(Key.Enter, frame != 5);
                    break;
                case "tapped within one frame":
                    input.SetKey(Key.Enter, frame == 0);
                    input.SetKey(Key.Enter, false);
                    break;
            }
            host.Frames(1);
        }

        Assert.Equal(expected, clicks());
    }
}
