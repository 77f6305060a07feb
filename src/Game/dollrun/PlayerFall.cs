using Trials.Platform.Preferences;
using Trials.Game.State;

namespace Trials.Game.DollRun;

/// <summary>What every elimination in the main scene does to the bodies: the character in play falls and all four swap their upright shapes for lying ones.</summary>
public static class PlayerFall
{
    public static void Apply(PreferenceStore prefs, AnimatorController? fall, GameObject?[] characters, CapsuleCollider?[] upright, GameObject?[] lying)
    {
        int selected = prefs.GetInt(SaveKeys.KarakterSelect);
        var fallen = selected is >= 0 and < 4 ? characters[selected] : null;
        var animator = fallen?.GetComponentInChildren<Animator>();
        if (animator != null) animator.Controller = fall;
        foreach (var c in upright)
            if (c != null) c.Enabled = false;
        foreach (var b in lying)
            b?.SetActive(true);
    }
}
