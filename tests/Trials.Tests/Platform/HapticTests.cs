/*
 * Checks that haptic pulses are recorded with their time and output, and that the device gets a
 * shaped or plain rumble depending on what it can play.
 */
using Trials.Platform.Haptics;

namespace Trials.Tests.Platform;

public sealed class HapticTests
{
    [Theory]
    [InlineData(false, true, HapticOutput.None)]
    [InlineData(true, true, HapticOutput.Shaped)]
    [InlineData(true, false, HapticOutput.Plain)]
    public void Pulse_IsRecorded_AndBecomesWhatTheDeviceCanPlay(bool device, bool tellsKinds, HapticOutput expected)
    {
        var host = new TestHost(new SceneList().Add("S", s => s.Create("X"))).Load("S");
        var haptics = host.Engine.Haptics;
        var played = new List<Rumble>();
        // With no device the output is None even though kinds are supported; the pulses are still
        // recorded.
        haptics.Device = device ? played.Add : null;
        haptics.DeviceTellsKinds = tellsKinds;

        haptics.Pulse(HapticKind.Success);
        host.Run(1);
        haptics.Pulse(HapticKind.Failure);

        Assert.Equal([HapticKind.Success, HapticKind.Failure], haptics.Pulses.Select(p => p.Kind));
        Assert.All(haptics.Pulses, p => Assert.Equal(expected, p.Output));
        // The host runs whole frames, so one second may overshoot by up to a frame.
        Assert.InRange(haptics.Pulses[1].Time, 1 - 1e-6, 1 + TestHost.FrameSeconds);
        Rumble[] felt = expected switch
        {
            HapticOutput.Shaped => [Rumble.Success, Rumble.Failure],
            HapticOutput.Plain => [Rumble.Plain, Rumble.Plain],
            _ => [],
        };
        Assert.Equal(felt, played);
        // If these two were equal, the shaped case could not show that kinds are told apart.
        Assert.NotEqual(Rumble.Success, Rumble.Failure);
    }
}
