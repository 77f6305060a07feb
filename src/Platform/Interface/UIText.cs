namespace Trials.Platform.Interface;

/// <summary>Text of the interface. With <see cref="Rich"/> set, tags &lt;b&gt;, &lt;color=#rrggbb&gt; and &lt;size=n&gt; style parts of it.</summary>
public sealed class UIText : UIElement
{
    public string Text = "";
    public float FontSize = 48f;
    public Rendering.Color Color = Rendering.Color.White;
    public TextAlign Align = TextAlign.Center;
    public bool Bold = true;
    public bool Rich;
    /// <summary>A dark outline that keeps light text readable over the 3D view.</summary>
    public bool Outline = true;
    /// <summary>Drawn smaller when it would run wider than its rectangle, for numbers that can grow long.</summary>
    public bool ShrinkToFit;
}
