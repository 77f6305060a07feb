/*
 * Checks that the running sound stops when the control goes away while a finger or key still holds
 * it. Each row holds the control in one way and ends the run in another, then looks at the sound
 * object both before and after the release. The bare DollFixture is enough, as it wires the doll,
 * the control and the sound together.
 */
namespace Trials.Tests.DollRun;

public sealed class RunControlTests
{
    static void Hold(TestHost host, string how)
    {
        if (how == "key") host.HoldKey(Key.W);
        else host.PressOn("RunControl");
    }

    static void LetGo(TestHost host, string how)
    {
        if (how == "key") host.ReleaseKey(Key.W);
        else host.PointerUp();
    }

    [Theory]
    [InlineData("finger", "shot")]
    [InlineData("key", "shot")]
    [InlineData("finger", "time-out")]
    [InlineData("key", "time-out")]
    [InlineData("finger", "control switched off")]
    [InlineData("key", "control switched off")]
    [InlineData("finger", "control disabled")]
    public void RunningSound_StillHeldWhenTheRunEnds_StopsWithTheControl_AndStaysOffWhenLetGo(string how, string end)
    {
        var f = new DollFixture(variant: 1);
        var running = f.Host.Find("Running");
        Hold(f.Host, how);
        f.Host.Frames(1);
        Assert.True(running.ActiveSelf, "footsteps while the control is held");

        // For "shot" the control is simply held until the doll watches, while "time-out" calls
        // Oldun directly. The default branch serves "control switched off", so a misspelt row
        // would land there too.
        switch (end)
        {
            case "shot": f.RunUntilWatching(); break;
            case "time-out": f.Doll.Oldun(); break;
            case "control disabled": f.Control.Enabled = false; break;
            default: f.Control.GameObject.SetActive(false); break;
        }
        f.Host.Frames(2);
        Assert.False(running.ActiveSelf, $"no footsteps once the control is gone ({end}), though still held");

        // The release comes after the control is gone, and it must neither restart the sound nor
        // leave deger at a held value.
        LetGo(f.Host, how);
        f.Host.Frames(2);
        Assert.False(running.ActiveSelf, "no footsteps after letting go");
        Assert.Equal(0f, f.Control.deger);
    }
}
