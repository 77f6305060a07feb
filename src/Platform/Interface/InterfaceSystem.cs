using System.Numerics;
using Trials.Platform.Hosting;
using Trials.Platform.Input;
using Trials.Platform.Objects;

namespace Trials.Platform.Interface;

/// <summary>Routes the pointer to interface elements and gives hosts the elements in drawing order.</summary>
public sealed class InterfaceSystem
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    readonly Engine engine;
    readonly List<UIElement> order = new();
    readonly List<Canvas> canvases = new();
    UIElement? captured;
    Rect pressedRect;
    readonly HashSet<UIButton> confirmed = new();

    internal InterfaceSystem(Engine engine) => this.engine = engine;

    /// <summary>The canvas in reference units; hosts widen one side to match the window's shape.</summary>
    public Vector2 CanvasSize { get; set; } = new(ReferenceWidth, ReferenceHeight);
    public Rect CanvasRect => new(0, 0, CanvasSize.X, CanvasSize.Y);
    public ScreenOrientation Orientation => CanvasSize.Y >= CanvasSize.X ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Every active element of the scene, back to front.</summary>
    public void CollectDrawOrder(List<UIElement> into)
    {
        into.Clear();
        var scene = engine.Scene;
        if (scene == null) return;
        canvases.Clear();
        foreach (var c in scene.components)
            if (c is Canvas canvas && canvas.IsActiveAndEnabled) canvases.Add(canvas);
        // Insertion sort keeps it free of garbage; there are only a few canvases.
        for (int i = 1; i < canvases.Count; i++)
            for (int j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        foreach (var canvas in canvases) Walk(canvas.GameObject, into);
    }

    static void Walk(GameObject go, List<UIElement> into)
    {
        if (!go.ActiveInHierarchy) return;
        // By index: a foreach over the read-only list would box its enumerator for every object, every frame.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIElement e && e.Enabled) into.Add(e);
        for (int i = 0; i < go.Transform.ChildCount; i++) Walk(go.Transform.GetChild(i).GameObject, into);
    }

    /// <summary>The front-most element that takes a press at point <paramref name="p"/>.</summary>
    public UIElement? HitTest(Vector2 p)
    {
        CollectDrawOrder(order);
        for (int i = order.Count - 1; i >= 0; i--)
            if (order[i].TakesPointer(p)) return order[i];
        return null;
    }

    /// <summary>Every element that would take a press at point <paramref name="p"/>, front to back, for checking what lies over what.</summary>
    public void CollectHitsAt(Vector2 p, List<UIElement> into)
    {
        into.Clear();
        CollectDrawOrder(order);
        for (int i = order.Count - 1; i >= 0; i--)
            if (order[i].TakesPointer(p)) into.Add(order[i]);
    }

    /// <summary>
    /// True when a press at the element's centre would stop at something in front of it, such as the backdrop
    /// of a pause panel. Keys go only where a click would: never to a control under a panel.
    /// </summary>
    public bool Covered(UIElement element)
    {
        var front = HitTest(element.ScreenRect.Center);
        return front != null && !Within(front, element);
    }

    static bool Within(UIElement? front, UIElement element)
    {
        for (var t = front?.Transform; t != null; t = t.Parent)
            if (t == element.Transform) return true;
        return false;
    }

    /// <summary>An active, enabled button by its object's name.</summary>
    public UIButton? FindButton(string name)
    {
        var scene = engine.Scene;
        if (scene == null) return null;
        foreach (var c in scene.components)
            if (c is UIButton b && b.IsActiveAndEnabled && b.GameObject.Name == name) return b;
        return null;
    }

    internal void ProcessPointer(InputState input)
    {
        confirmed.Clear();
        var p = input.PointerPosition;
        // Let go and pressed again within one frame: the old press ends before the new one begins.
        if (input.PointerWentUp && input.PointerHeld) Release(p);
        if (input.PointerWentDown)
        {
            captured = HitTest(p);
            pressedRect = captured?.ScreenRect ?? default;
            input.PointerOverInterface = captured != null;
            captured?.OnPointerDown(p);
        }
        else if (input.PointerHeld && captured != null)
        {
            if (captured.IsActiveAndEnabled) captured.OnPointerDrag(p);
        }
        // Pressed and let go within one frame (a quick tap) is a click like any other.
        if (input.PointerWentUp && !input.PointerHeld) Release(p);
        ProcessShortcuts(input);
    }

    void Release(Vector2 p)
    {
        var c = captured;
        if (c == null) return;
        captured = null;
        // Where it was pressed counts too: a card that pops in under the finger still takes its click.
        bool over = c.IsActiveAndEnabled && (c.TakesPointer(p) || pressedRect.Contains(p));
        // But not once something has been laid over it since the press, or it can no longer be used.
        if (over && c is UIButton b) over = b.Clickable && !Covered(b) && confirmed.Add(b);
        c.OnPointerUp(p, over);
    }

    void ProcessShortcuts(InputState input)
    {
        var scene = engine.Scene;
        if (scene == null) return;
        UIButton? best = null;
        foreach (var c in scene.components)
            if (c is UIButton { Shortcut: { } key } b && input.WasKeyPressed(key) && TakesKey(b)) best = b;
        // One key clicks one button: the last one found, which is the one built last and drawn on top.
        // One confirm per button per frame, whether a release or its key brought it.
        if (best == null || !confirmed.Add(best)) return;
        // The key has done what the press held on the same button would do when let go: that press is over.
        if (captured == best)
        {
            captured = null;
            best.OnPointerUp(input.PointerPosition, false);
        }
        best.Click();
    }

    bool TakesKey(UIButton b) => b.Clickable && !Covered(b);

    /// <summary>
    /// Every button that its key would click now, one per key (the one a press would reach), for hosts to show
    /// the keys beside them.
    /// </summary>
    public void CollectShortcutTargets(List<UIButton> into)
    {
        into.Clear();
        var scene = engine.Scene;
        if (scene == null) return;
        foreach (var c in scene.components)
        {
            if (c is not UIButton { Shortcut: { } key } b || !TakesKey(b)) continue;
            for (int i = into.Count - 1; i >= 0; i--)
                if (into[i].Shortcut == key) into.RemoveAt(i);
            into.Add(b);
        }
    }

    internal void Reset()
    {
        captured = null;
        confirmed.Clear();
    }
}
