namespace Trials.Platform.Interface;

/// <summary>An invisible rectangle that places its children.</summary>
public sealed class UIRect : UIElement { }
