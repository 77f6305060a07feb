namespace Trials.Platform.Interface;

/// <summary>Which way up the screen is: taller than wide, or wider than tall.</summary>
public enum ScreenOrientation { Portrait, Landscape }
