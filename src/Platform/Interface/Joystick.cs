using System.Numerics;
using Trials.Platform.Input;

namespace Trials.Platform.Interface;

/// <summary>
/// The on-screen joystick: drag its knob to steer. Its axes run from -1 to 1 (vertical up is +1).
/// The arrow keys, WASD and a gamepad's stick steer too, and holding them (or Space, or the stick out of its
/// dead zone) counts as a finger resting on it.
/// It takes touches and keys only while its background image is enabled, and keys only while nothing covers it.
/// </summary>
public class Joystick : UIElement
{
    public UIImage? Background;
    public UIImage? Handle;
    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float HandleRange = 140f;
    public bool UseKeyboard = true;

    Vector2 pointerAxes;
    bool pointerHeld;
    bool keyHeld;

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }
    /// <summary>A finger (or a key) is on the control.</summary>
    public bool Pressed => pointerHeld || keyHeld;
    public Vector2 Direction => new(Horizontal, Vertical);

    bool Usable => Background == null || Background.Enabled;

    protected internal override void OnCreate()
    {
        pointerAxes = Vector2.Zero;
        pointerHeld = keyHeld = false;
        Horizontal = Vertical = 0f;
    }

    protected internal override bool TakesPointer(Vector2 p) => Usable && ScreenRect.Contains(p);

    protected internal override void OnPointerDown(Vector2 p)
    {
        bool was = Pressed;
        pointerHeld = true;
        SetPointerAxes(p);
        if (!was) PressBegan();
    }

    protected internal override void OnPointerDrag(Vector2 p) => SetPointerAxes(p);

    protected internal override void OnPointerUp(Vector2 p, bool over)
    {
        if (!pointerHeld) return;
        pointerHeld = false;
        pointerAxes = Vector2.Zero;
        if (!Pressed) PressEnded();
    }

    void SetPointerAxes(Vector2 p)
    {
        var d = (p - ScreenRect.Center) / MathF.Max(HandleRange, 1f);
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        pointerAxes = new Vector2(d.X, -d.Y);
    }

    protected internal override void Update()
    {
        var input = Engine.Input;
        if (!Usable) Release();
        var keys = Vector2.Zero;
        bool anyKey = false;
        if (UseKeyboard && Usable)
        {
            if (input.IsKeyHeld(Key.A) || input.IsKeyHeld(Key.Left)) keys.X -= 1;
            if (input.IsKeyHeld(Key.D) || input.IsKeyHeld(Key.Right)) keys.X += 1;
            if (input.IsKeyHeld(Key.W) || input.IsKeyHeld(Key.Up)) keys.Y += 1;
            if (input.IsKeyHeld(Key.S) || input.IsKeyHeld(Key.Down)) keys.Y -= 1;
            // The stick steers by how far it leans, finer than the keys' all or nothing.
            if (input.Stick != Vector2.Zero) keys = input.Stick;
            anyKey = keys != Vector2.Zero || input.IsKeyHeld(Key.Space);
            // Keys held under a panel (the pause card) never reach the control: they let go of it instead.
            if (anyKey && Engine.Interface.Covered(this))
            {
                keys = Vector2.Zero;
                anyKey = false;
            }
        }
        if (anyKey && !keyHeld)
        {
            bool was = Pressed;
            keyHeld = true;
            if (!was) PressBegan();
        }
        else if (!anyKey && keyHeld)
        {
            keyHeld = false;
            if (!Pressed) PressEnded();
        }
        var axes = pointerHeld ? pointerAxes : keys;
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        Horizontal = axes.X;
        Vertical = axes.Y;
        if (Handle != null) Handle.Position = new Vector2(axes.X, -axes.Y) * HandleRange;
    }

    // Switched off with a finger or key still on it: that ends the press as lifting it would, and the finger
    // lifted later is no second release.
    protected internal override void OnDisable() => Release();

    void Release()
    {
        if (!Pressed) return;
        pointerHeld = keyHeld = false;
        pointerAxes = Vector2.Zero;
        PressEnded();
    }

    /// <summary>A finger or key came down on a control that had none.</summary>
    protected virtual void PressBegan() { }
    /// <summary>The last finger or key left the control.</summary>
    protected virtual void PressEnded() { }
}
