using Trials.Game.LevelFramework;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.Scenes.Kits;

/// <summary>The numbered levels' sound manager and its list: every name the levels play, each its own clip.</summary>
public static class LevelSounds
{
    static readonly ManagedSound[] Shared =
    {
        new("click", 0.6f), new("start", 0.9f), new("fire1", 1f), new("fire2", 1f),
        new("hit1", 0.8f), new("hit2", 0.8f), new("lose", 0.9f), new("win", 0.9f), new("collect_cube", 0.7f),
    };

    static readonly ManagedSound[] List = Shared.Concat(GameScenes.Entries().SelectMany(e => e.ManagedSounds)).ToArray();

    /// <summary>A sound manager on its own object; only the first one of a run stays.</summary>
    public static SoundManager Build(Scene scene)
    {
        var manager = scene.Create("SoundManager").AddComponent<SoundManager>();
        manager.sounds = List.Select(s => new Sounds { name = s.Name, volume = s.Volume, clip = SoundBank.Clip(s.Name), pitch = 1f }).ToArray();
        return manager;
    }
}
