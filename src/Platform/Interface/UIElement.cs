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
    /// <summary>
    /// Where the element goes instead on a canvas wider than tall, whose 1080 units of height cannot hold a layout
    /// made for 1920; null keeps the one place for both.
    /// </summary>
    public Placement? Wide;

    /// <summary>Where the element is on the canvas now.</summary>
    public Rect ScreenRect
    {
        get
        {
            var parent = ParentRect();
            var (anchorMin, anchorMax, pivot, position, size) = Wide is { } wide && Engine.Interface.Orientation == ScreenOrientation.Landscape
                ? wide : new Placement(AnchorMin, AnchorMax, Pivot, Position, Size);
            float ax0 = parent.X + parent.Width * anchorMin.X, ax1 = parent.X + parent.Width * anchorMax.X;
            float ay0 = parent.Y + parent.Height * anchorMin.Y, ay1 = parent.Y + parent.Height * anchorMax.Y;
            float w = (ax1 - ax0) + size.X, h = (ay1 - ay0) + size.Y;
            float px = ax0 + (ax1 - ax0) * pivot.X + position.X, py = ay0 + (ay1 - ay0) * pivot.Y + position.Y;
            w *= Scale;
            h *= Scale;
            return new Rect(px - w * pivot.X, py - h * pivot.Y, w, h);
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
