/*
 * Checks the sound manager that scenes share through the static SoundManager.instance: one source
 * per record, lookup by name, pitch handling and survival across a scene load. Host builds two
 * scenes, A and B, each with a manager of its own, and loads A. It has to run before Audio or the
 * instance is used, since both rely on the manager that the load creates. Results are read from
 * the sources and from the engine's count of played clips.
 */
using Trials.Game.LevelFramework;
using Trials.Game.Scenes.Sound;

namespace Trials.Tests.LevelFramework;

public sealed class SoundManagerTests
{
    // Two scenes, each bringing its own manager; "twice" is listed twice with different clips.
    static TestHost Host()
    {
        // The first clip differs by scene, "click" in A and "fire1" in B, so the play counts tell
        // whose manager made the sound.
        static void Build(Scene scene, string first)
        {
            var m = scene.Create("SoundManager").AddComponent<SoundManager>();
            m.sounds = new[]
            {
                new Sounds { name = "twice", clip = SoundBank.Clip(first), volume = 0.5f, pitch = 1f },
                new Sounds { name = "twice", clip = SoundBank.Clip("lose") },
                new Sounds { name = "enem", clip = SoundBank.Clip("enem"), pitch = 0.9f },
                new Sounds { name = "collect_cube", clip = SoundBank.Clip("collect_cube") },
            };
        }
        var host = new TestHost(new SceneList().Add("A", s => Build(s, "click")).Add("B", s => Build(s, "fire1")));
        host.Load("A");
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Finds a source by the exact name of its record; record picks among duplicates, 0 being the
    /// first in list order. It throws when there is no such record.
    /// </summary>
    static AudioSource Audio(string name, int record = 0) => SoundManager.instance!.sounds.Where(s => s.name == name).ElementAt(record).audio!;

    [Fact]
    public void Creation_GivesEachRecordItsOwnSilentSource_WithTheRecordsValues()
    {
        Host();
        var all = SoundManager.instance!.sounds;
        // As many distinct sources as records means that even the two "twice" records do not share
        // one.
        Assert.Equal(all.Length, all.Select(s => s.audio).Distinct().Count());
        var first = all[0].audio!;
        Assert.Equal((0.5f, 1f, false, false, false), (first.Volume, first.Pitch, first.Loop, first.PlayOnEnable, first.IsPlaying));
        Assert.Equal(0.9f, Audio("enem").Pitch);
    }

    [Fact]
    public void Lookup_TwoRecordsOfOneName_OnlyTheFirstIsPlayedOrStopped_UnknownNamesAreIgnored()
    {
        var host = Host();
        var m = SoundManager.instance!;
        m.Play("twice");
        // Lookup minds the case: "Twice" matches no record, so "click" is counted once, for the
        // Play before it. Stopping an unknown name does nothing and does not throw.
        m.sPlay("Twice", 2f);
        m.stop("nothing");
        Assert.Equal(1, host.Engine.Audio.CountPlayed("click"));
        Assert.Equal(0, host.Engine.Audio.CountPlayed("lose"));
        m.stop("twice");
        Assert.False(Audio("twice").IsPlaying);
    }

    [Fact]
    public void Play_WhileStillPlaying_RestartsFromTheBeginning()
    {
        var host = Host();
        SoundManager.instance!.Play("enem");
        host.Run(1);
        var audio = Audio("enem");
        Assert.True(audio.Position > 0.5f);
        SoundManager.instance.Play("enem");
        // The same source starts over: its position is back at 0 and its play count is 2, with no
        // second copy sounding over the first.
        Assert.Equal((0f, 2), (audio.Position, audio.PlayCount));
    }

    [Fact]
    public void SPlay_ThePitchStaysForLaterPlays()
    {
        Host();
        // The record's own pitch is 0.9. sPlay writes 1.4 to the source, and a plain Play does not
        // put the old value back.
        SoundManager.instance!.sPlay("enem", 1.4f);
        SoundManager.instance.Play("enem");
        Assert.Equal(1.4f, Audio("enem").Pitch);
    }

    [Fact]
    public void CollectChain_HalfASecondApart_RisesByAHundredth_AndAPauseStartsAgainAtOne()
    {
        var host = Host();
        var m = SoundManager.instance!;
        var pitches = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            m.Play("collect_cube");
            // The pitch is read straight after each play, before the pause: 1, then 1.01, 1.02 and
            // 1.03. Rounding to four places takes out the float error of the repeated additions.
            pitches.Add(Audio("collect_cube").Pitch);
            host.Run(0.5);
        }
        Assert.Equal(new[] { 1f, 1.01f, 1.02f, 1.03f }, pitches.Select(p => MathF.Round(p, 4)));
        // With the half second from the loop's last turn, 1.7 seconds have passed since the last
        // play, which ends the chain.
        host.Run(1.2);
        m.Play("collect_cube");
        Assert.Equal(1f, Audio("collect_cube").Pitch);
    }

    [Fact]
    public void SecondScenesManager_RemovesItself_AndTheFirstKeepsPlayingAcrossTheLoad()
    {
        var host = Host();
        var first = SoundManager.instance!;
        first.Play("enem");
        host.Load("B");
        // After this frame the manager that scene B brought along is gone, and the first one has
        // been carried over.
        host.Frames(1);

        Assert.Same(first, SoundManager.instance);
        Assert.Single(host.Scene.AllComponents.OfType<SoundManager>());
        Assert.True(Audio("enem").IsPlaying, "a load does not stop a sound");
        first.Play("twice");
        // "twice" still plays scene A's clip, so the surviving manager has kept its own records.
        Assert.Equal((1, 0), (host.Engine.Audio.CountPlayed("click"), host.Engine.Audio.CountPlayed("fire1")));
    }
}
