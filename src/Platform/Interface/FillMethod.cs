namespace Trials.Platform.Interface;

/// <summary>How a partly filled image is cut.</summary>
public enum FillMethod { Horizontal, Vertical, Radial }
