using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>
/// The button a gamepad's d-pad has walked to: among the buttons a click would reach now, the nearest one in the
/// direction pressed. A screen of one button or none is not walked: there the d-pad steers as the arrow keys do.
/// </summary>
sealed class PadFocus
{
    readonly List<UIButton> targets = new();

    public UIButton? Current { get; private set; }
    /// <summary>Two or more buttons take a click: a menu to walk.</summary>
    public bool Walkable => targets.Count >= 2;

    /// <summary>Finds this frame's buttons; a focused button that can no longer be clicked lets go of the focus.</summary>
    public void Refresh(Engine engine)
    {
        targets.Clear();
        var scene = engine.Scene;
        // A full-screen ad covers every button.
        if (scene != null && engine.Ads.OnScreen == null)
        {
            var all = scene.AllComponents;
            for (int i = 0; i < all.Count; i++)
                if (all[i] is UIButton { Clickable: true } b && !engine.Interface.Covered(b)) targets.Add(b);
        }
        if (Current != null && !targets.Contains(Current)) Current = null;
    }

    /// <summary>Moves the focus one step; the first step lands on the main button (the one Enter clicks) or the top one.</summary>
    public void Walk(Vector2 direction)
    {
        if (targets.Count == 0) return;
        if (Current == null)
        {
            Current = targets.Find(b => b.Shortcut == Key.Enter) ?? Topmost();
            return;
        }
        var from = Current.ScreenRect.Center;
        UIButton? best = null;
        float bestCost = float.MaxValue;
        foreach (var b in targets)
        {
            if (b == Current) continue;
            var d = b.ScreenRect.Center - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            // Straight ahead is nearer than the same distance off to the side.
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float cost = along + 2f * across;
            if (cost < bestCost) (best, bestCost) = (b, cost);
        }
        if (best != null) Current = best;
    }

    public void Clear() => Current = null;

    UIButton Topmost()
    {
        var top = targets[0];
        foreach (var b in targets)
        {
            var (c, t) = (b.ScreenRect.Center, top.ScreenRect.Center);
            if (c.Y < t.Y || (c.Y == t.Y && c.X < t.X)) top = b;
        }
        return top;
    }
}
