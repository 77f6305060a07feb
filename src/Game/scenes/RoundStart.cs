namespace Trials.Game.Scenes;

/// <summary>
/// Whether a scene's round has begun: its menu or start card is gone and no full-screen ad is up. A scene with
/// neither counts as under way from its start. The desktop opens a replay there, past the menus, claims and ads.
/// </summary>
public sealed class RoundStart
{
    /// <summary>The main scene's menu, and the run's top bar that comes up when a run begins.</summary>
    public const string Menu = "MenuUi", RunBar = "UstMenu";
    /// <summary>The start card of the levels and the missions' briefing.</summary>
    public const string StartCard = "StartPanel";

    Scene? scene;
    GameObject? menu, runBar, startCard;

    public bool Underway(Engine engine)
    {
        var now = engine.Scene;
        if (now == null) return false;
        if (now != scene)
        {
            scene = now;
            (menu, runBar, startCard) = (now.Find(Menu), now.Find(RunBar), now.Find(StartCard));
        }
        if (engine.Ads.OnScreen != null) return false;
        if (menu != null) return !menu.ActiveInHierarchy && runBar is { ActiveInHierarchy: true };
        return startCard is not { ActiveInHierarchy: true };
    }
}
