namespace Trials.Platform.Preferences;

/// <summary>Another copy of the game holds the save folder; opening it too would let the two overwrite each other.</summary>
public sealed class SaveInUseException : IOException
{
    public SaveInUseException(string folder)
        : base($"Playground Trials is already running with the save in '{folder}'. Close it first, or start this copy with --data-dir to keep another save.")
    {
        Folder = folder;
    }

    public string Folder { get; }
}
