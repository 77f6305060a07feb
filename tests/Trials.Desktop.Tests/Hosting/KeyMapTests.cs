using Trials.Desktop.Hosting;

namespace Trials.Desktop.Tests.Hosting;

public class KeyMapTests
{
    [Fact]
    public void From_EveryGameKey_ComesBackFromItsKeyboardKey()
    {
        foreach (var key in KeyMap.All) Assert.Equal(key, KeyMap.From(KeyMap.For(key)));
        Assert.Null(KeyMap.From(Raylib_cs.KeyboardKey.F12));
    }
}
