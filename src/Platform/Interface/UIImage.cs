namespace Trials.Platform.Interface;

/// <summary>A coloured shape of the interface, optionally only partly filled.</summary>
public sealed class UIImage : UIElement
{
    public Rendering.Color Color = Rendering.Color.White;
    public ImageShape Shape = ImageShape.Rounded;
    /// <summary>Corner radius in canvas units, for rounded shapes.</summary>
    public float CornerRadius = 28f;
    /// <summary>0 to 1.</summary>
    public float FillAmount = 1f;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>A soft drop shadow beneath the shape.</summary>
    public bool Shadow;
    /// <summary>An outline colour; transparent for none.</summary>
    public Rendering.Color Outline = Rendering.Color.Clear;
    /// <summary>Whether presses on it stop at it (as a backdrop does) even without a button.</summary>
    public bool BlocksPointer;

    protected internal override bool TakesPointer(System.Numerics.Vector2 p) => BlocksPointer && ScreenRect.Contains(p);
}
