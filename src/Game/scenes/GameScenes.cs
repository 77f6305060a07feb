using Trials.Game.Frontend;

namespace Trials.Game.Scenes;

/// <summary>The game's scene list, in index order.</summary>
public static class GameScenes
{
    public const string Launcher = "Launcher";
    public const string Sample = "SampleScene";
    /// <summary>The scene the desktop opens when none is asked for.</summary>
    public const string Default = Sample;

    /// <summary>The numbered levels by scene index 1 to 7; the flow loads them by index, so the order is the play order.</summary>
    static readonly (string Name, Action<Scene> Build)[] NumberedLevels =
    {
        (Level1DollRun.Name, Level1DollRun.Build),
        ("Level2", ComingSoon.Build),
        ("Level3", ComingSoon.Build),
        ("Level4", ComingSoon.Build),
        ("Level5", ComingSoon.Build),
        ("Level6", ComingSoon.Build),
        ("Level7", ComingSoon.Build),
    };

    /// <summary>The scenes, with the outside pages the menu's buttons open (none when not given).</summary>
    public static SceneList Create(PageAddresses? pages = null)
    {
        var list = new SceneList().Add(Launcher, Scenes.Launcher.Build);
        foreach (var (name, build) in NumberedLevels) list.Add(name, build);
        return list.Add(Sample, s => SampleScene.Build(s, pages ?? PageAddresses.None));
    }
}
