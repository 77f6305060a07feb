using System.Collections;
using Trials.Game.State;

namespace Trials.Game.DollRun;

/// <summary>
/// The end of every elimination in the main scene, the doll's shot and the drop from the glass alike: the character
/// in play falls, all four swap their upright shapes for lying ones, the run control is taken away, and the failed
/// screen shows two seconds later.
/// </summary>
public static class PlayerFall
{
    public const float FailedScreenDelay = 2f;

    public static void Apply(Component by, AnimatorController? fall, GameObject?[] characters, CapsuleCollider?[] upright, GameObject?[] lying,
        UIImage? image1, UIImage? image2, GameObject? failed)
    {
        int selected = by.Engine.Prefs.GetInt(SaveKeys.KarakterSelect);
        var fallen = selected >= 0 && selected < characters.Length ? characters[selected] : null;
        var animator = fallen?.GetComponentInChildren<Animator>();
        if (animator != null) animator.Controller = fall;
        foreach (var c in upright)
            if (c != null) c.Enabled = false;
        foreach (var b in lying)
            b?.SetActive(true);
        if (image1 != null) image1.Enabled = false;
        if (image2 != null) image2.Enabled = false;
        by.StartCoroutine(FinishEkran(failed));
    }

    static IEnumerator FinishEkran(GameObject? failed)
    {
        yield return new Wait(FailedScreenDelay);
        failed?.SetActive(true);
    }
}
