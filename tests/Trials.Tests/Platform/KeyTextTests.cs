/*
 * Checks that hints name the keys as they are bound at the moment. The first test fills templates
 * directly, before and after the names change; the second does the same through the mission
 * scene's start text.
 */
using Trials.Game.Scenes;

namespace Trials.Tests.Platform;

public sealed class KeyTextTests
{
    /// <summary>
    /// Braces around something that is no key name, and a brace left open, stay as written. Upper
    /// case applies to the key names, not to the words around them.
    /// </summary>
    [Theory]
    [InlineData("{W}{A}{S}{D} or arrows move, {Space} kicks.", true, "WASD or arrows move, SPACE kicks.", "IJKL or arrows move, SHIFT kicks.")]
    [InlineData("Hold {Space}", false, "Hold Space", "Hold Shift")]
    [InlineData("{Enter} play   {Digit1} day one", true, "ENTER play   1 day one", "ENTER play   1 day one")]
    [InlineData("{nokey} {3} {", false, "{nokey} {3} {", "{nokey} {3} {")]
    public void Fill_WritesEachKeyAsBound(string template, bool upper, string atStart, string rebound)
    {
        var names = new Trials.Platform.Input.KeyNames();
        Assert.Equal(atStart, KeyText.Fill(template, names, upper));
        // Enter and Digit1 fall through to their default names, so that row reads the same after
        // rebinding.
        names.Set(k => k switch { Key.W => "I", Key.A => "J", Key.S => "K", Key.D => "L", Key.Space => "Shift", _ => Trials.Platform.Input.KeyNames.Default(k) });
        Assert.Equal(rebound, KeyText.Fill(template, names, upper));
    }

    [Fact]
    public void Hint_OnScreen_FollowsTheKeysWhenTheyAreRebound()
    {
        var host = new TestHost(GameScenes.Create());
        host.Load(Trials.Game.Missions.MissionsScene.Name);
        host.Frames(2);
        Assert.StartsWith("WASD or arrows move, SPACE kicks.", host.TextOf("StartKeys"));
        host.Engine.KeyNames.Set(k => k == Key.Space ? "Tab" : Trials.Platform.Input.KeyNames.Default(k));
        // One frame is enough; the scene is not loaded again.
        host.Frames(1);
        Assert.StartsWith("WASD or arrows move, TAB kicks.", host.TextOf("StartKeys"));
    }
}
