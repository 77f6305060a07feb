using Trials.Game.Frontend;

namespace Trials.Game.Scenes;

/// <summary>The game's scene list, in index order.</summary>
public static class GameScenes
{
    public const string Sample = "SampleScene";

    /// <summary>The scenes, with the outside pages the menu's buttons open (none when not given).</summary>
    public static SceneList Create(PageAddresses? pages = null) => new SceneList()
        .Add(Sample, s => SampleScene.Build(s, pages ?? PageAddresses.None));
}
