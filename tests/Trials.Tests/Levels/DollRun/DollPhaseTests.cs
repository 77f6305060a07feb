/*
 * Measures the doll's cycle of singing, turning to watch, watching and turning back, in a scene
 * holding little more than her. Doll() builds that scene with a chosen length for the first song,
 * and the tests follow her through two flags: animcor goes up when a watch begins, and startturn
 * is up while she turns back. A phase is over when startturn drops.
 */
using Trials.Game.LevelFramework;
using Trials.Game.Levels.DollRun;

namespace Trials.Tests.Levels.DollRun;

public class DollPhaseTests
{
    static readonly AudioClip Song = new("song", new float[4410]);

    /// <summary>Just the doll, a player whose play has begun and the sound of her song.</summary>
    static (TestHost Host, enemCtr Doll, AudioSource Song) Doll(float firstSong)
    {
        // GmRun is set by hand because this scene has no start button. The audio source is read
        // after the load, once the sound manager is in a running scene.
        var list = new SceneList().Add("Doll", s =>
        {
            var sounds = s.Create("Sounds").AddComponent<SoundManager>();
            sounds.sounds = new[] { new Sounds { name = "enem", clip = Song } };
            s.Create("Doll").AddComponent<enemCtr>().mytimer = firstSong;
            s.Create("Player").AddComponent<PlayerController>().GmRun = true;
        });
        var host = new TestHost(list);
        host.Load("Doll");
        var sounds = host.Get<SoundManager>().sounds[0].audio!;
        return (host, host.Get<enemCtr>(), sounds);
    }

    // Phase, song pitch, turning speed in degrees per second, singing seconds.
    [Theory]
    [InlineData(1, 1.0f, 75f, 3f)]
    [InlineData(2, 1.2f, 150f, 4.7f / 1.2f)]
    [InlineData(3, 1.4f, 225f, 4.7f / 1.4f)]
    [InlineData(4, 1.6f, 300f, 4.7f / 1.6f)]
    [InlineData(5, 1.8f, 375f, 4.7f / 1.8f)]
    [InlineData(6, 2.0f, 375f, 2.35f)]
    [InlineData(8, 2.0f, 375f, 2.35f)]
    public void Doll_Phase_SingsTurnsAndStopsGrowingAfterTheFifth(int phase, float pitch, float degreesPerSecond, float singing)
    {
        // The first song lasts the 3 s given here; later ones last 4.7 s divided by the pitch, so
        // phase 2 sings 4.7 / 1.2 = 3.92 s. Speed stops rising at phase 5, pitch at phase 6.
        var (host, doll, song) = Doll(firstSong: 3f);
        for (int n = 1; n < phase; n++)
        {
            Assert.True(host.RunUntil(() => doll.startturn, 30), $"phase {n} turned back");
            Assert.True(host.RunUntil(() => !doll.startturn, 30), $"phase {n} ended");
        }
        host.Frames(1);
        Assert.Equal(phase, song.PlayCount);
        Assert.Equal(pitch, song.Pitch, 3);
        // One frame has run since startturn dropped, so the song's start lies one frame back.
        double began = host.Now - TestHost.FrameSeconds;

        Assert.True(host.RunUntil(() => doll.animcor, 10), "she turned to watch");
        Assert.InRange(host.Now - began, singing - 0.02, singing + 0.04);
        float yaw = doll.Transform.EulerAngles.Y;
        host.Frames(1);
        // Her yaw falls as she turns and wraps below zero, so 360 is added before the remainder:
        // from 1 to 359.75 gives 1.25 degrees, one frame at 75 degrees per second.
        float turned = (yaw - doll.Transform.EulerAngles.Y + 360f) % 360f;
        Assert.Equal(degreesPerSecond / 60f, turned, 2);
    }

    [Fact]
    public void Doll_Watch_LastsFourAndAHalfSecondsThenTurnsBackToSinging()
    {
        var (host, doll, _) = Doll(firstSong: 2f);
        Assert.True(host.RunUntil(() => doll.animcor, 10));
        double watched = host.Now;
        Assert.True(host.RunUntil(() => doll.startturn, 10));
        Assert.InRange(host.Now - watched, 4.5 - 0.02, 4.5 + 0.02);
        Assert.True(doll.animcor, "still watching while she turns back");
        Assert.True(host.RunUntil(() => !doll.animcor, 10));
        Assert.InRange(doll.Transform.EulerAngles.Y, 349f, 360f);
    }

    [Fact]
    public void Doll_LongFrameTurningBack_StillTurnsToWatchNextTime()
    {
        var (host, doll, _) = Doll(firstSong: 1f);
        for (int n = 0; n < 5; n++)
        {
            Assert.True(host.RunUntil(() => doll.startturn, 30));
            Assert.True(host.RunUntil(() => !doll.startturn, 30));
        }
        // Five finished phases bring her to the top speed of 375 degrees per second. A step of
        // 37.5 degrees can jump clean over a narrow range of angles around the end of the turn.
        Assert.True(host.RunUntil(() => doll.startturn, 30));
        // A slow machine: frames of a tenth of a second, 37.5 degrees each.
        for (int k = 0; k < 200 && doll.startturn; k++) host.Engine.Frame(0.1f);
        Assert.True(host.RunUntil(() => doll.animcor, 10), "she turned to watch again");
    }
}
