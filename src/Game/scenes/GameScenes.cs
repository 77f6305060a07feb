namespace Trials.Game.Scenes;

/// <summary>The game's scene list, in index order.</summary>
public static class GameScenes
{
    public const string Sample = "SampleScene";

    public static SceneList Create() => new SceneList()
        .Add(Sample, SampleScene.Build);
}
