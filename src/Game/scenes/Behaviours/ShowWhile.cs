namespace Trials.Game.Scenes.Behaviours;

/// <summary>Shows its target while any of the watched objects shows, and hides it otherwise; sits on an object that stays active.</summary>
public sealed class ShowWhile : Component
{
    public GameObject? Target;
    public GameObject?[] Any = [];

    protected override void LateUpdate()
    {
        if (Target == null) return;
        bool shown = false;
        foreach (var o in Any) shown |= o is { ActiveInHierarchy: true };
        if (shown != Target.ActiveSelf) Target.SetActive(shown);
    }
}
