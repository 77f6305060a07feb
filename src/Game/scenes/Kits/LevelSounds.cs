using Trials.Game.LevelFramework;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.Scenes.Kits;

/// <summary>The numbered levels' sound manager and its list: every name the levels play, each its own clip.</summary>
public static class LevelSounds
{
    static readonly (string Name, float Volume)[] List =
    {
        ("click", 0.6f), ("start", 0.9f), ("enem", 1f), ("search", 0.8f), ("fire1", 1f), ("fire2", 1f),
        ("hit1", 0.8f), ("hit2", 0.8f), ("lose", 0.9f), ("win", 0.9f), ("collect_cube", 0.7f),
    };

    /// <summary>A sound manager on its own object; only the first one of a run stays.</summary>
    public static SoundManager Build(Scene scene)
    {
        var manager = scene.Create("SoundManager").AddComponent<SoundManager>();
        manager.sounds = List.Select(s => new Sounds { name = s.Name, volume = s.Volume, clip = SoundBank.Clip(s.Name), pitch = 1f }).ToArray();
        return manager;
    }
}
