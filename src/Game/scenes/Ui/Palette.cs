/*
 * Holds the fixed colours that UiBuilder draws with, and maps a ButtonStyle to its face and label
 * colours. A style other than Danger or Secondary falls back to the Primary face.
 */
namespace Trials.Game.Scenes.Ui;

/// <summary>The interface colours, shared by every scene.</summary>
public static class Palette
{
    public static readonly Color Primary = Color.FromHex(0x2fbf71);
    public static readonly Color Secondary = Color.FromHex(0xffffff);
    public static readonly Color Danger = Color.FromHex(0xe5484d);
    public static readonly Color Ink = Color.FromHex(0x1f2a44);
    public static readonly Color Panel = Color.FromHex(0xfdf8ef);
    public static readonly Color Veil = Color.FromHex(0x0b1020, 0.62f);
    public static readonly Color Gold = Color.FromHex(0xffc83d);
    public static readonly Color Pink = Color.FromHex(0xff5d8f);
    public static readonly Color Teal = Color.FromHex(0x15b3a6);

    public static Color For(ButtonStyle style) => style switch
    {
        ButtonStyle.Danger => Danger,
        ButtonStyle.Secondary => Secondary,
        _ => Primary,
    };

    /// <summary>
    /// The Secondary face is white, so a white label would vanish on it; it takes the dark Ink
    /// instead.
    /// </summary>
    public static Color LabelFor(ButtonStyle style) => style == ButtonStyle.Secondary ? Ink : Color.White;
}
