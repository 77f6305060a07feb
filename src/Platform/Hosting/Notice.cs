namespace Trials.Platform.Hosting;

/// <summary>A message for the player, shown by the host for a few seconds.</summary>
public sealed record Notice(string Text, double ShownAt);
