/*
 * Checks the captions KeyLabels gives to keyboard keys, first from a key alone and then through a
 * KeyMap, where the caption has to follow the player's rebinding. A last test bounds the caption
 * length over the bindable keys and three more.
 */
using Raylib_cs;
using Trials.Desktop.Interface;

namespace Trials.Desktop.Tests.Interface;

public sealed class KeyLabelsTests
{
    [Theory]
    [InlineData(KeyboardKey.S, "S")]
    [InlineData(KeyboardKey.Enter, "Enter")]
    [InlineData(KeyboardKey.Escape, "Esc")]
    [InlineData(KeyboardKey.Backspace, "Backspace")]
    [InlineData(KeyboardKey.Left, "←")]
    [InlineData(KeyboardKey.Three, "3")]
    [InlineData(KeyboardKey.Kp7, "Pad 7")]
    [InlineData(KeyboardKey.RightShift, "Shift")]
    public void For_AKey_IsWhatIsPrintedOnTheKeyboard(KeyboardKey key, string label) => Assert.Equal(label, KeyLabels.For(key));

    [Fact]
    public void Caps_AfterRebinding_ShowTheKeysInForce()
    {
        var map = new Trials.Desktop.Hosting.KeyMap();
        Assert.Equal("W A S D", KeyLabels.Steering(map));
        var actions = Trials.Desktop.Settings.KeyAction.All;
        map.Apply(Trials.Desktop.Settings.PlayerSettings.Default
            .WithKey(actions.Single(a => a.Id == "key_up"), KeyboardKey.I)
            .WithKey(actions.Single(a => a.Id == "key_main"), KeyboardKey.J));
        Assert.Equal(("I A S D", "J"), (KeyLabels.Steering(map), KeyLabels.For(map, Trials.Platform.Input.Key.Enter)));
        Assert.Equal("W", KeyLabels.For(map, Trials.Platform.Input.Key.I));
    }

    /// <summary>
    /// Nine characters, the length of "Backspace", is the longest caption allowed, and an empty one
    /// fails too.
    /// </summary>
    [Fact]
    public void For_EveryKeyTheGameOrAnActionCanUse_FitsASmallCap() =>
        Assert.All(Enum.GetValues<KeyboardKey>().Where(k => Trials.Desktop.Settings.KeyAction.Bindable(k) || k is KeyboardKey.Up or KeyboardKey.Escape or KeyboardKey.F11),
            key => Assert.InRange(KeyLabels.For(key).Length, 1, "Backspace".Length));
}
