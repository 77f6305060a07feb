namespace Trials.Desktop.Interface;

/// <summary>A piece of text in one style; <see cref="LineBreak"/> ends the line after it.</summary>
readonly record struct RichSpan(string Text, bool Bold, Color? Color, float? Size, bool LineBreak);
