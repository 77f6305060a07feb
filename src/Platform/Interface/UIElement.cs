using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Interface;

/// <summary>
/// A rectangle of the interface placed against its parent's: anchors and pivot from 0 to 1 (0,0 is top left),
/// a position offset of the pivot from the anchor point and a size added to the anchored span, in canvas units.
/// </summary>
public abstract class UIElement : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100, 100);
    /// <summary>Drawn scale about the pivot, for pops and pulses; hit tests use it too.</summary>
    public float Scale = 1f;

    /// <summary>Where the element is on the canvas now.</summary>
    public Rect ScreenRect
    {
        get
        {
            var parent = ParentRect();
            float ax0 = parent.X + parent.Width * AnchorMin.X, ax1 = parent.X + parent.Width * AnchorMax.X;
            float ay0 = parent.Y + parent.Height * AnchorMin.Y, ay1 = parent.Y + parent.Height * AnchorMax.Y;
            float w = (ax1 - ax0) + Size.X, h = (ay1 - ay0) + Size.Y;
            float px = ax0 + (ax1 - ax0) * Pivot.X + Position.X, py = ay0 + (ay1 - ay0) * Pivot.Y + Position.Y;
            w *= Scale;
            h *= Scale;
            return new Rect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
        }
    }

    Rect ParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var e = t.GameObject.GetComponent<UIElement>();
            if (e != null) return e.ScreenRect;
        }
        return Engine.Interface.CanvasRect;
    }

    /// <summary>Fills the parent completely.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        Position = Vector2.Zero;
    }

    /// <summary>True when this element takes pointer presses at canvas point <paramref name="p"/>.</summary>
    protected internal virtual bool TakesPointer(Vector2 p) => false;
    protected internal virtual void OnPointerDown(Vector2 p) { }
    protected internal virtual void OnPointerDrag(Vector2 p) { }
    protected internal virtual void OnPointerUp(Vector2 p, bool over) { }
}
