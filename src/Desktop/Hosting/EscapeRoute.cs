using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>Whether a key belongs to the game this frame: a button it could click has it as its shortcut.</summary>
static class EscapeRoute
{
    public static bool GameTakes(Engine engine) => GameTakes(engine, Key.Escape, backOnly: false);

    /// <summary>True when a clickable button has <paramref name="key"/> as its shortcut; with <paramref name="backOnly"/>, a pause button does not count.</summary>
    public static bool GameTakes(Engine engine, Key key, bool backOnly)
    {
        var scene = engine.Scene;
        if (scene == null) return false;
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not UIButton { Clickable: true } b || b.Shortcut != key) continue;
            if (backOnly && ShowsPause(b.GameObject)) continue;
            return true;
        }
        return false;
    }

    // A pause button wears the pause icon, on its face or on the glyph inside it.
    static bool ShowsPause(GameObject button)
    {
        if (button.GetComponent<UIImage>() is { Shape: ImageShape.IconPause }) return true;
        for (int i = 0; i < button.Transform.ChildCount; i++)
            if (button.Transform.GetChild(i).GameObject.GetComponent<UIImage>() is { Shape: ImageShape.IconPause }) return true;
        return false;
    }
}
