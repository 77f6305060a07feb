namespace Trials.Desktop.Interface;

/// <summary>A styled span ready to draw: its codepoints and its width per pixel of font size.</summary>
sealed record TextRun(int[] Codepoints, bool Bold, Color? Color, float? Size, bool LineBreak, float Width);
