using System.Numerics;

namespace Trials.Platform.Interface;

/// <summary>
/// Calls an operation when clicked (pressed and released over it). The press and release hooks serve
/// hold buttons. A button takes presses only while the image on its object is enabled.
/// </summary>
public sealed class UIButton : UIElement
{
    public Action? OnClick;
    public Action? OnPress;
    public Action? OnRelease;
    public bool Interactable = true;
    /// <summary>A keyboard key that clicks the button while it can be clicked.</summary>
    public Input.Key? Shortcut;

    public bool IsPressed { get; private set; }

    /// <summary>
    /// Shown, enabled, interactable and with its image on, and no press held off just after a load: a press or its
    /// key would click it now.
    /// </summary>
    public bool Clickable => IsActiveAndEnabled && Interactable && !Engine.Input.HoldingOff && GetComponent<UIImage>() is not { Enabled: false };

    protected internal override void OnCreate() => IsPressed = false;

    protected internal override bool TakesPointer(Vector2 p)
    {
        if (!Interactable || GetComponent<UIImage>() is { Enabled: false }) return false;
        return ScreenRect.Contains(p);
    }

    protected internal override void OnPointerDown(Vector2 p)
    {
        IsPressed = true;
        OnPress?.Invoke();
    }

    protected internal override void OnPointerUp(Vector2 p, bool over)
    {
        IsPressed = false;
        OnRelease?.Invoke();
        if (over && IsActiveAndEnabled && Interactable) OnClick?.Invoke();
    }

    /// <summary>Clicks the button as a press and release over it would.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        OnPress?.Invoke();
        OnRelease?.Invoke();
        OnClick?.Invoke();
    }

    protected internal override void OnDisable() => IsPressed = false;
}
