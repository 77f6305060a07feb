namespace Trials.Game.Scenes.Sound;

/// <summary>Every sound of the game by name, synthesised on first use and kept for the rest of the run.</summary>
public static class SoundBank
{
    /// <summary>Cues peak near full scale; music sits well under them so it never drowns a cue.</summary>
    public const float EffectPeak = 0.9f, MusicPeak = 0.4f;

    /// <summary>The clips every scene shares; each scene entry brings its own on top.</summary>
    static readonly SoundRecipe[] Shared =
    {
        new("click", Effects.Click, 0.7f, false),
        new("win", Melodies.Win, 0.8f, false),
        new("coin", Effects.Coin, 0.8f, false),
        new("start", LevelEffects.Start, 0.8f, false),
        new("fire1", () => LevelEffects.Fire(1), EffectPeak, false),
        new("fire2", () => LevelEffects.Fire(2), EffectPeak, false),
        new("hit1", () => LevelEffects.Cry(330f, 51), 0.8f, false),
        new("hit2", () => LevelEffects.Cry(150f, 52), 0.8f, false),
        new("lose", LevelEffects.Lose, 0.8f, false),
        new("collect_cube", LevelEffects.Collect, 0.7f, false),
    };

    static readonly SoundRecipe[] Recipes = Shared.Concat(GameScenes.Entries().SelectMany(e => e.Sounds)).ToArray();

    static readonly Dictionary<string, Lazy<AudioClip>> Cache =
        Recipes.ToDictionary(r => r.Name, r => new Lazy<AudioClip>(() => Make(r)));

    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(Recipes.Select(r => r.Name).ToArray());

    /// <summary>The clip of a name, synthesised once per process and cached; null for an unknown name.</summary>
    public static AudioClip? Clip(string name) => Cache.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>Adds an audio source playing that clip to the object; it waits for a call of Play.</summary>
    public static AudioSource AddSource(GameObject on, string name, float volume = 1f, bool loop = false, bool music = false)
    {
        var clip = Clip(name) ?? throw new ArgumentException($"No sound named \"{name}\".", nameof(name));
        var source = on.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.IsMusic = music;
        source.PlayOnEnable = false;
        return source;
    }

    static AudioClip Make(SoundRecipe r)
    {
        var samples = r.Make();
        // A loop is built to meet itself; fading its ends would leave a dip at every turn.
        if (!r.Loop) FadeEnds(samples);
        return new AudioClip(r.Name, Synth.Normalize(samples, r.Peak)) { Caption = r.Caption };
    }

    // Noise starts and stops at full level; a few milliseconds of ramp keep the edges from clicking.
    static void FadeEnds(float[] samples)
    {
        int fadeIn = Math.Min(samples.Length, AudioClip.SampleRate / 1000);
        int fadeOut = Math.Min(samples.Length, AudioClip.SampleRate * 15 / 1000);
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[^(i + 1)] *= i / (float)fadeOut;
    }
}
