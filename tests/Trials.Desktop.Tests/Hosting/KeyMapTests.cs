/*
 * Checks that KeyMap pairs game keys with keyboard keys in both directions, by default and after
 * player settings move some actions.
 */
using Trials.Desktop.Hosting;
using Trials.Desktop.Settings;
using Trials.Platform.Input;
using Raylib_cs;

namespace Trials.Desktop.Tests.Hosting;

public class KeyMapTests
{
    [Fact]
    public void From_EveryGameKey_ComesBackFromItsKeyboardKey()
    {
        var map = new KeyMap();
        foreach (var key in KeyMap.All) Assert.Equal(key, map.From(map.For(key)));
        Assert.Null(map.From(KeyboardKey.F12));
    }

    [Fact]
    public void Apply_ActionsOnOtherKeys_EveryGameKeyKeepsAKeyOfItsOwn()
    {
        var hold = KeyAction.All.Single(a => a.GameKey == Key.Space);
        var up = KeyAction.All.Single(a => a.GameKey == Key.W);
        // The hold takes the J key, so the game key J gets Space in exchange. Left Shift stands
        // for no game key, so moving W there leaves the W key with nothing.
        var settings = PlayerSettings.Default.WithKey(hold, KeyboardKey.J).WithKey(up, KeyboardKey.LeftShift);
        var map = new KeyMap();
        map.Apply(settings);
        Assert.True(map.From(KeyboardKey.J) == Key.Space && map.For(Key.Space) == KeyboardKey.J, "J holds the hold");
        Assert.True(map.From(KeyboardKey.Space) == Key.J, "the letter J moved to the hold's old key");
        Assert.True(map.From(KeyboardKey.LeftShift) == Key.W && map.From(KeyboardKey.W) == null, "steering up is on Shift, and W holds nothing now");
        // As many different keyboard keys as game keys means that no two share one.
        Assert.Equal(KeyMap.All.Length, KeyMap.All.Select(map.For).Distinct().Count());

        // The defaults go onto the same map, so they must also undo the earlier moves.
        map.Apply(PlayerSettings.Default);
        foreach (var key in KeyMap.All) Assert.Equal(key, map.From(map.For(key)));
    }
}
