namespace Trials.Desktop.Interface;

/// <summary>The colours the window's own cards share (the replay's, the clip's): the game's paper and ink, the dimmed veil.</summary>
static class HostColours
{
    public static readonly Color White = Color.FromHex(0xfdfaf3);
    public static readonly Color Ink = Color.FromHex(0x1f2a44);
    /// <summary>Laid over the game while a card of the window's own has it.</summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.55f);
    /// <summary>Small print on a dark card.</summary>
    public static readonly Color Soft = new(0.85f, 0.88f, 0.94f);
}
