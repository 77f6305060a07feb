/*
 * Drives PadInput with made-up pad states and checks which keys, stick lean and pointer it gives
 * the game. Screen builds a scene of stacked buttons and counts their clicks; Frame then plays one
 * frame of the pad into the engine. What the same pad button does depends on the buttons on
 * screen: several make a menu to walk, while a lone one leaves the d-pad to steering. The last
 * test leaves PadInput out and sets the engine's stick directly.
 */
using Trials.Desktop.Hosting;
using Trials.Platform.Hosting;
using Trials.Platform.Input;
using Trials.Platform.Interface;

namespace Trials.Desktop.Tests.Hosting;

public class PadInputTests
{
    /// <summary>
    /// The rows fit a dead zone of 0.2 with the rest stretched back to 0..1: a lean of 0.6 gives
    /// (0.6 - 0.2) / 0.8 = 0.5, and 0.15 gives nothing. The pad counts down as positive and the
    /// game counts up, so y changes sign. A lean that is not a number steers nowhere.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(float.NaN, 0f, 0f, 0f)]
    public void Steer_StickLean_DeadZoneCutAndUpPositive(float x, float y, float ex, float ey)
    {
        var v = PadInput.Steer(new Vector2(x, y));
        Assert.True(MathF.Abs(v.X - ex) < 1e-4f && MathF.Abs(v.Y - ey) < 1e-4f, $"({x}, {y}) steers ({v.X}, {v.Y}), not ({ex}, {ey})");
    }

    /// <summary>A canvas with buttons stacked top to bottom: name, shortcut, and whether the pause icon is on it.</summary>
    static (TestHost Host, Dictionary<string, int> Clicks) Screen(params (string Name, Key? Shortcut, bool Pause)[] buttons)
    {
        // The dictionary is filled while the scene loads and shared with the click handlers, so
        // the caller sees later clicks in it.
        var clicks = new Dictionary<string, int>();
        var scenes = new SceneList().Add("Screen", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < buttons.Length; i++)
            {
                var (name, shortcut, pause) = buttons[i];
                var go = scene.Create(name, canvas);
                var image = go.AddComponent<UIImage>();
                if (pause) image.Shape = ImageShape.IconPause;
                image.Size = new Vector2(300, 120);
                // Centres are 300 apart and buttons 120 high, so they never overlap. The first is
                // at y = -600, and each later one counts as lower on the screen.
                image.Position = new Vector2(0, -600 + 300 * i);
                var b = go.AddComponent<UIButton>();
                b.Size = image.Size;
                b.Position = image.Position;
                b.Shortcut = shortcut;
                clicks[name] = 0;
                // The name belongs to this pass of the loop, so each handler counts under its own
                // button.
                b.OnClick = () => clicks[name]++;
            }
        });
        var host = new TestHost(scenes).Load("Screen");
        host.Frames(1);
        return (host, clicks);
    }

    /// <summary>One frame of the pad, its keys, stick and pointer handed to the game as the window does.</summary>
    static void Frame(TestHost host, PadInput pad, PadButtons held, Vector2 stick = default)
    {
        // The pad is updated first, because the lines below pass on what it worked out from the
        // screen as the last frame left it.
        pad.Update(new PadState(true, stick, held), host.Engine);
        var input = host.Engine.Input;
        // Every key is set each frame, held or not, so that a key let go on the pad is let go in
        // the game too.
        foreach (var key in Enum.GetValues<Key>()) input.SetKey(key, pad.IsHeld(key));
        input.SetStick(pad.Stick);
        // With no pointer from the pad, the input keeps the one it had.
        if (pad.Pointer is { } p) input.SetPointer(p.At, p.Down);
        host.Frames(1);
    }

    [Theory]
    [InlineData("main button on screen", Key.Enter)]
    [InlineData("nothing on screen", Key.Space)]
    public void South_OnAScreenWithoutAMenu_IsTheMainButtonOrTheHold(string screen, Key expected)
    {
        // A button with the pause icon does not count as a main button, so South falls to the
        // hold; one with the Enter shortcut does.
        var (host, _) = screen == "nothing on screen" ? Screen(("Pause", Key.Escape, true)) : Screen(("Go", Key.Enter, false));
        var pad = new PadInput();
        Frame(host, pad, PadButtons.South);
        Assert.True(pad.IsHeld(expected), $"south on a screen with {screen} holds {expected}");
        Assert.False(pad.IsHeld(expected == Key.Enter ? Key.Space : Key.Enter), "and only that");
        Frame(host, pad, PadButtons.None);
        Assert.False(pad.IsHeld(expected), "letting go lets go of the key");
    }

    [Fact]
    public void DPad_OnAMenu_WalksTheButtonsAndSouthClicksTheFocusedOne()
    {
        // From top to bottom: Shop, Play, Quit. Play has the Enter shortcut, which makes it the
        // main button and the place where the first step lands, although Shop is above it.
        var (host, clicks) = Screen(("Shop", null, false), ("Play", Key.Enter, false), ("Quit", Key.Backspace, false));
        var pad = new PadInput();
        Frame(host, pad, PadButtons.None);
        Assert.True(pad.Focus.Walkable, "three buttons make a menu to walk");
        Frame(host, pad, PadButtons.Down);
        Assert.True(pad.Focus.Current?.GameObject.Name == "Play", "the first step lands on the main button");
        Frame(host, pad, PadButtons.None);
        Frame(host, pad, PadButtons.Down);
        Assert.True(pad.Focus.Current?.GameObject.Name == "Quit", "down walks to the button below");
        Frame(host, pad, PadButtons.Down);
        Assert.True(pad.Focus.Current?.GameObject.Name == "Quit", "past the last button the focus stays");
        Frame(host, pad, PadButtons.Up);
        // A frame with nothing held parts the two presses: the first Up goes from Quit to Play,
        // the second from Play to Shop.
        Frame(host, pad, PadButtons.None);
        Frame(host, pad, PadButtons.Up);
        Assert.True(pad.Focus.Current?.GameObject.Name == "Shop", "up walks back to the top");
        Assert.False(pad.IsHeld(Key.Up), "on a menu the d-pad walks; it holds no arrow key");

        // The click takes a press and a release, each handed over in a frame of its own.
        Frame(host, pad, PadButtons.South);
        Frame(host, pad, PadButtons.None);
        Frame(host, pad, PadButtons.None);
        // Play stays at 0 although it is the main button: on a menu South clicks the focused
        // button, here Shop.
        Assert.Equal(new Dictionary<string, int> { ["Shop"] = 1, ["Play"] = 0, ["Quit"] = 0 }, clicks);
    }

    [Fact]
    public void DPad_WithOneButtonOnScreen_SteersAsTheArrowKeys()
    {
        var (host, _) = Screen(("Pause", Key.Escape, true));
        var pad = new PadInput();
        Frame(host, pad, PadButtons.Left);
        Assert.True(pad.IsHeld(Key.Left) && pad.Focus.Current == null, "the d-pad holds the arrow and focuses nothing");
        // The d-pad is let go in the same frame, so Left must drop as Up comes on. Up is negative
        // on the pad, and with the dead zone cut the lean is (0.9 - 0.2) / 0.8 = 0.875, hence the
        // limit of 0.8 below.
        Frame(host, pad, PadButtons.None, new Vector2(0f, -0.9f));
        Assert.True(pad.IsHeld(Key.Up) && !pad.IsHeld(Key.Left), "the stick leaned far up holds the up arrow");
        Assert.True(host.Engine.Input.Stick.Y > 0.8f, "and steers by its lean");
    }

    /// <summary>
    /// East means back, so it gives Escape for a back button but not when Escape would only pause.
    /// Start gives Escape in both cases.
    /// </summary>
    [Theory]
    [InlineData(PadButtons.East, true, false)]
    [InlineData(PadButtons.East, false, true)]
    [InlineData(PadButtons.Start, true, true)]
    [InlineData(PadButtons.Start, false, true)]
    internal void EastAndStart_EscapeOnlyWhereTheyShould_EastNeverPauses(PadButtons button, bool pauseOnly, bool escape)
    {
        var (host, _) = pauseOnly ? Screen(("Pause", Key.Escape, true)) : Screen(("Back", Key.Escape, false));
        var pad = new PadInput();
        Frame(host, pad, button);
        Assert.True(escape == pad.IsHeld(Key.Escape), $"{button} on a screen with {(pauseOnly ? "only a pause button" : "a back button")}: Esc held {pad.IsHeld(Key.Escape)}");
    }

    [Fact]
    public void Stick_OnTheRunControl_SteersByItsLeanAndRestsAFingerOnIt()
    {
        var scenes = new SceneList().Add("Run", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            scene.Create("Stick", canvas).AddComponent<Joystick>();
        });
        var host = new TestHost(scenes).Load("Run");
        var stick = host.Get<Joystick>();
        // The lean goes straight to the engine without PadInput.Steer, so no dead zone is cut and
        // the control must read the same 0.4 and 0.3.
        host.Engine.Input.SetStick(new Vector2(0.4f, 0.3f));
        host.Frames(1);
        Assert.True(stick.Pressed && MathF.Abs(stick.Horizontal - 0.4f) < 1e-5f && MathF.Abs(stick.Vertical - 0.3f) < 1e-5f,
            $"the stick's lean (0.4, 0.3) reads ({stick.Horizontal}, {stick.Vertical}), pressed {stick.Pressed}");
        // A zero lean must also lift the press, or the control would stay held after the stick is
        // let go.
        host.Engine.Input.SetStick(Vector2.Zero);
        host.Frames(1);
        Assert.False(stick.Pressed, "a stick at rest is no finger on the control");
    }
}
