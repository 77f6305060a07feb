namespace Trials.Platform.Diagnostics;

/// <summary>The development log: short lines for developers, never shown to the player.</summary>
public sealed class DevLog
{
    const int Kept = 1000;
    readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Also written here by the desktop host, to standard error.</summary>
    public Action<string>? Echo { get; set; }

    public void Write(string line)
    {
        if (lines.Count == Kept) lines.RemoveAt(0);
        lines.Add(line);
        Echo?.Invoke(line);
    }
}
