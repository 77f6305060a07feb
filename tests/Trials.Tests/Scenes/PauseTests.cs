/*
 * Checks that pausing stops both play and sound, and that a finished run cannot be paused. The
 * tests press buttons and keys on a full game host, let simulated time pass, then read the
 * interface, the audio sources and the time scale. Where a test looks for a change, it takes its
 * count or list before pausing and compares afterwards.
 */
using Trials.Game.DollRun;
using Trials.Game.Scenes;

namespace Trials.Tests.Scenes;

public sealed class PauseTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.W)]
    [InlineData(Key.Up)]
    public void PausedDuringAWatch_AKeyHeldUnderThePanel_NeverReachesTheRunControl(Key key)
    {
        var host = new TestHost(GameScenes.Create(), seed: 3);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        host.Click("PlayButton");
        host.Click("GameModeBase");
        host.Run(3.4);
        // The pause has to fall inside a watch, since that is when a running player gets shot;
        // earlier, a key slipping through would cost nothing.
        Assert.True(host.RunUntil(() => host.Get<Baby>().dondumu, 30), "the doll began to watch");

        host.Click("PauseButton");
        Assert.True(host.Find("PausePanel").ActiveSelf, "the pause panel is up");
        // Shots may already have been fired at others, so the count is taken here and must stay
        // the same.
        int shots = host.Engine.Audio.CountPlayed("gunshot");
        host.HoldKey(key);
        host.Run(2);

        // deger is 1 while a held key makes the player run, so any other value means the key did
        // not get through.
        Assert.NotEqual(1f, host.Get<RunControl>().deger);
        Assert.False(host.Find("RunningSound").ActiveSelf, "no footsteps under the pause panel");
        Assert.Equal(shots, host.Engine.Audio.CountPlayed("gunshot"));
        Assert.False(host.Find("Failed").ActiveSelf, "nobody is shot while the game is paused");
    }

    // Time stands still under the pause card, and so must what the player hears: the doll's song, her warning, the
    // run's music and the rope's strain all hold where they are and go on from there on CONTINUE.
    [Theory]
    [InlineData(GameScenes.Sample, "PlayButton,GameModeBase")]
    [InlineData("level3", "btnstart")]
    public void Paused_AnySoundPlaying_HoldsUnderThePanelAndGoesOnAfterContinue(string scene, string steps)
    {
        var host = new TestHost(GameScenes.Create(), seed: 1);
        host.Load(scene);
        host.Frames(2);
        foreach (var step in steps.Split(',')) host.Click(step);
        int held = 0;
        // Up to 24 pauses, half a second of play apart, so that different sounds are caught at
        // different points of the round.
        for (int i = 0; i < 24; i++)
        {
            host.Run(0.5);
            // The button is not on screen at every moment; such a turn is skipped and play goes
            // on.
            if (!host.HasButton("PauseButton")) continue;
            // Taken before the pause, and loops only: a clip that plays once could end by itself
            // and look as if it had failed to resume.
            var playing = host.Engine.Audio.Sources.Where(s => s.IsPlaying && !s.IsPaused && s.Loop).ToList();
            host.Click("PauseButton");
            // Here clips that play once count too, since nothing at all may sound under the card.
            var heard = host.Engine.Audio.Sources.Where(s => s.IsPlaying && !s.IsPaused).Select(s => s.Clip!.Name).ToList();
            Assert.True(heard.Count == 0, $"{scene}: nothing sounds under the pause card, but {string.Join(", ", heard)} played on");
            // Without this tally the test would pass even if no loop had ever been playing.
            held += playing.Count;

            // Esc works as CONTINUE while the card is up.
            host.Tap(Key.Escape);
            var stopped = playing.Where(s => !s.IsPlaying || s.IsPaused).Select(s => s.Clip!.Name).ToList();
            Assert.True(stopped.Count == 0, $"{scene}: after CONTINUE, {string.Join(", ", stopped)} go on where they were");
        }
        Assert.True(held > 0, $"{scene}: a loop was playing at some pause");
    }

    // A lost run is over: its failed screen's way on is TRY AGAIN, and Esc must not pause, under the card, a round
    // that is no longer played.
    [Theory]
    [InlineData("GameModeBase")]
    [InlineData("GameModeCam")]
    public void RunLost_EscOnTheFailedScreen_PausesNothing(string mode)
    {
        var host = new TestHost(GameScenes.Create(), seed: 1);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        var script = new PressScript(["PlayButton", mode, "lose"]);
        host.Engine.Pilot = script.Apply;
        // The steps can be over before the failed screen appears, so both are waited for.
        Assert.True(host.RunUntil(() => script.StepsOver && host.Find("Failed").ActiveInHierarchy, 200), $"{mode}: the run was lost");
        // The script is taken off, so that from here on the only input is the test's own Esc.
        host.Engine.Pilot = null;
        host.Run(0.5);

        // The pause button is still in the interface at this point, which is what makes the Esc
        // below a real trial.
        Assert.True(host.Engine.Interface.Covered(host.Engine.Interface.FindButton("PauseButton")!), $"{mode}: the failed screen covers the pause button");
        host.Tap(Key.Escape);
        Assert.False(host.Find("PausePanel").ActiveSelf, $"{mode}: Esc brings no pause card over the failed screen");
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }
}
