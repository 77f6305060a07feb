/*
 * Checks the clips SoundBank hands out by name and the audio sources it builds from them. Table is
 * the hub: one theory measures the clip of each row, and another test holds the table's names
 * against SoundBank.Names, so a clip added to the bank without a row fails. The same test compares
 * the clips in pairs through Likeness to catch two names that share a sound. The AddSource tests
 * build a small scene in a TestHost, because a source needs a game object to sit on.
 */
using Trials.Game.Scenes.Sound;

namespace Trials.Tests.Sound;

public class SoundBankTests
{
    // Name, whether it loops, and the length it should have in seconds.
    public static readonly TheoryData<string, bool, float, float> Table = new()
    {
        { "gunshot", false, 0.3f, 1.5f },
        { "click", false, 0.02f, 0.2f },
        { "glass_crash", false, 0.5f, 2f },
        { "fall", false, 1f, 3f },
        { "win", false, 1f, 3f },
        { "doll_song", false, 4f, 5.5f },
        { "footsteps", true, 1.1f, 1.3f },
        { "rain", true, 2f, 8f },
        { "menu_music", true, 12f, 16f },
        { "run_music", true, 8f, 12f },
        { "warning", false, 1.5f, 2.5f },
        { "coin", false, 0.2f, 1f },
        { "countdown", false, 0.1f, 0.5f },
        { "go", false, 0.2f, 1f },
        { "buy", false, 0.3f, 1.5f },
        { "error", false, 0.2f, 1f },
        { "start", false, 1f, 1.5f },
        { "enem", false, 3.5f, 4.5f },
        { "search", false, 1f, 2f },
        { "fire1", false, 0.3f, 1.5f },
        { "fire2", false, 0.3f, 1.5f },
        { "hit1", false, 0.3f, 1f },
        { "hit2", false, 0.3f, 1f },
        { "lose", false, 1.5f, 3f },
        { "collect_cube", false, 0.1f, 0.5f },
        { "tug_creak", true, 1.5f, 1.7f },
        { "tug_chop", false, 0.5f, 1.2f },
        { "tug_fall", false, 1f, 1.5f },
        { "tug_cheer", false, 2f, 3f },
        { "kick_thud", false, 0.2f, 0.5f },
        { "knockout_bell", false, 1f, 2f },
        { "candy_scratch", true, 0.9f, 1.1f },
        { "candy_snap", false, 0.1f, 0.4f },
        { "candy_crack", false, 0.5f, 1.2f },
        { "final_gong", false, 2.5f, 4f },
        { "final_thud", false, 0.1f, 0.5f },
        { "marble_flick", false, 0.2f, 0.5f },
        { "marble_thud", false, 0.2f, 0.5f },
        { "marble_drop", false, 0.5f, 1.2f },
        { "glass_ping", false, 0.5f, 1.2f },
        { "glass_step", false, 0.3f, 0.8f },
        { "glass_jump", false, 0.3f, 0.8f },
        { "mission_music", true, 17f, 18.5f },
        { "guard_alert", false, 0.4f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Clip_EachName_IsAudibleInRangeAndClickFree(string name, bool loop, float minSeconds, float maxSeconds)
    {
        var clip = SoundBank.Clip(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // Reads the clip through Sample, one value per Pcm entry, so the limits below apply to the
        // float samples and not to the raw shorts.
        var s = Enumerable.Range(0, clip.Pcm.Length).Select(clip.Sample).ToArray();
        float peak = s.Max(MathF.Abs);
        Assert.True(peak > 0.2f, $"{name} peaks at only {peak}");
        // The extra 1e-4 allows for rounding in a clip scaled exactly to EffectPeak.
        Assert.True(peak <= SoundBank.EffectPeak + 1e-4f, $"{name} peaks at {peak}, with no headroom left before it clips");
        // A clip that starts or stops far from zero makes a step against the silence around it,
        // which is heard as a click.
        Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{name} starts at {s[0]} and ends at {s[^1]}");
        // Two ends that pass the check above can still lie on opposite sides of zero: 0.015 and
        // -0.015 are each under 0.02, yet the wrap would jump by 0.03 and fails here.
        if (loop)
            Assert.True(MathF.Abs(s[^1] - s[0]) < 0.02f, $"{name} jumps by {s[^1] - s[0]} where it wraps round");
    }

    [Fact]
    public void Names_MatchTheTableAndEachClipIsItsOwn()
    {
        var expected = Table.Select(row => (string)row[0]).ToArray();
        // Both sides are sorted, so order is free, but a missing, extra or repeated name fails.
        Assert.Equal(expected.Order(), SoundBank.Names.Order());
        var clips = SoundBank.Names.Select(n => SoundBank.Clip(n)!).ToArray();
        for (int i = 0; i < clips.Length; i++)
            for (int j = i + 1; j < clips.Length; j++)
            {
                // Starting j at i + 1 takes each pair once and never sets a clip against itself.
                // Lengths of 100 and 80 differ by 20, over the limit of 10, and are skipped; 100
                // and 95 are compared.
                var (a, b) = (clips[i].Pcm, clips[j].Pcm);
                // Only clips of about the same length could be heard as one sound; louder or softer is the same sound.
                if (Math.Abs(a.Length - b.Length) > 0.1 * Math.Max(a.Length, b.Length)) continue;
                Assert.True(Likeness(a, b) < 0.95, $"{clips[i].Name} and {clips[j].Name} are the same sound");
            }
    }

    /// <summary>How alike two waves are, from 0 to 1, whatever their volumes (their normalised correlation).</summary>
    static double Likeness(short[] a, short[] b)
    {
        // Only the shared length is compared, sample by sample from the start with no shift, so a
        // delayed copy of a sound can score low.
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++) (ab, aa, bb) = (ab + a[i] * (double)b[i], aa + a[i] * (double)a[i], bb + b[i] * (double)b[i]);
        // For {1, 2} and {2, 4} the sums are 10, 5 and 20, giving 10 / sqrt(100) = 1, so doubling
        // the volume changes nothing. Abs makes an inverted copy count as alike too. A silent or
        // empty wave would divide by zero, so it scores 1 and fails the caller's limit.
        return aa == 0 || bb == 0 ? 1 : Math.Abs(ab) / Math.Sqrt(aa * bb);
    }

    [Fact]
    public void Clip_AskedTwice_GivesTheSameInstance() =>
        Assert.Same(SoundBank.Clip("rain"), SoundBank.Clip("rain"));

    /// <summary>
    /// Lookup is by exact text: "Gunshot" misses because the table's name is all lower case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Gunshot")]
    [InlineData("thunder")]
    public void Clip_UnknownName_IsNull(string name) => Assert.Null(SoundBank.Clip(name));

    [Fact]
    public void AddSource_KnownName_SetsUpASilentSourceThatPlaysTheClip()
    {
        AudioSource? music = null;
        // The lambda runs when the scene loads, which is why music is read only after Load.
        var host = new TestHost(new SceneList().Add("Sound", s => music = SoundBank.AddSource(s.Create("Music"), "menu_music", 0.4f, loop: true, music: true)));
        host.Load("Sound");
        // These frames give a source that started by itself the chance to do so before IsPlaying
        // is checked.
        host.Frames(2);

        Assert.NotNull(music);
        Assert.Same(SoundBank.Clip("menu_music"), music.Clip);
        Assert.Equal((0.4f, true, true, false), (music.Volume, music.Loop, music.IsMusic, music.PlayOnEnable));
        Assert.False(music.IsPlaying);
        music.Play();
        // A count of exactly one also shows that nothing was played before the explicit Play call.
        Assert.Equal(1, host.Engine.Audio.CountPlayed("menu_music"));
    }

    [Fact]
    public void AddSource_UnknownName_ThrowsAndAddsNothing()
    {
        GameObject? target = null;
        var host = new TestHost(new SceneList().Add("Sound", s => target = s.Create("Speaker")));
        host.Load("Sound");

        var e = Assert.Throws<ArgumentException>(() => SoundBank.AddSource(target!, "thunder"));
        Assert.Contains("thunder", e.Message);
        // The failed call must not leave a source without a clip behind on the object.
        Assert.Null(target!.GetComponent<AudioSource>());
    }
}
