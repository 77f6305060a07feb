/*
 * Checks the short texts that KeyLabels.For gives for keyboard keys.
 */
using Trials.Desktop.Interface;
using Trials.Platform.Input;

namespace Trials.Desktop.Tests.Interface;

public sealed class KeyLabelsTests
{
    [Theory]
    [InlineData(Key.S, "S")]
    [InlineData(Key.Enter, "Enter")]
    [InlineData(Key.Escape, "Esc")]
    [InlineData(Key.Backspace, "Backspace")]
    [InlineData(Key.Left, "←")]
    [InlineData(Key.Digit3, "3")]
    public void For_AKey_IsWhatIsPrintedOnTheKeyboard(Key key, string label) => Assert.Equal(label, KeyLabels.For(key));

    /// <summary>
    /// Walks the enum itself, so a newly added key is tested at once: its label must have one to
    /// nine characters, nine being the length of "Backspace".
    /// </summary>
    [Fact]
    public void For_EveryKey_FitsASmallCap() =>
        Assert.All(Enum.GetValues<Key>(), key => Assert.InRange(KeyLabels.For(key).Length, 1, "Backspace".Length));
}
