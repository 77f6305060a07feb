namespace Trials.Platform.Diagnostics;

/// <summary>The development log: short lines for developers, never shown to the player.</summary>
public sealed class DevLog
{
    const int Kept = 1000;
    readonly List<string> lines = new();
    readonly List<string> errors = new();

    public IReadOnlyList<string> Lines => lines;
    /// <summary>The lines written through <see cref="Error"/>, the first <c>Kept</c> of them; a healthy run writes none.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Also written here by the desktop host, to standard error.</summary>
    public Action<string>? Echo { get; set; }

    public void Write(string line)
    {
        if (lines.Count == Kept) lines.RemoveAt(0);
        lines.Add(line);
        Echo?.Invoke(line);
    }

    /// <summary>A line that reports something gone wrong.</summary>
    public void Error(string line)
    {
        if (errors.Count < Kept) errors.Add(line);
        Write(line);
    }
}
