using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>Whether Esc belongs to the game this frame: a button it could click has it as its shortcut.</summary>
static class EscapeRoute
{
    public static bool GameTakes(Engine engine)
    {
        var scene = engine.Scene;
        if (scene == null) return false;
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is UIButton { Shortcut: Key.Escape, Clickable: true }) return true;
        }
        return false;
    }
}
