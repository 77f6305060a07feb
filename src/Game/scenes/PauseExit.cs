using Trials.Game.LevelFramework;

namespace Trials.Game.Scenes;

/// <summary>
/// Where the window's own pause card may lead besides back into play: from a numbered level, back to the hub, as
/// the level's start card does (the chances stay as they are; the launcher restores them on the way back in). Not
/// from under a win card, whose button is what books the win.
/// </summary>
public static class PauseExit
{
    public const string Label = "MENU";

    /// <summary>The paused scene has a way out.</summary>
    public static bool Offered(Engine engine) =>
        engine.Scene is { Index: >= 1 } scene && scene.Index <= GameScenes.NumberedLevels && scene.Find(WinCard) is not { ActiveInHierarchy: true };

    /// <summary>The numbered levels' win card.</summary>
    public const string WinCard = "WinPanel";

    /// <summary>Takes the way out, where there is one.</summary>
    public static void Take(Engine engine)
    {
        if (Offered(engine)) engine.LoadSceneAsync(GameScenes.Default);
    }
}
