namespace Trials.Game.Scenes;

/// <summary>How one clip of the sound bank is synthesised: its samples, the peak it is normalised to, and whether it loops.</summary>
public sealed record SoundRecipe(string Name, Func<float[]> Make, float Peak, bool Loop = false)
{
    /// <summary>The words shown while it plays, for a song or a cue a player must not miss.</summary>
    public string? Caption { get; init; }
}

/// <summary>One name of the numbered levels' sound manager, played from the sound bank's clip of that name.</summary>
public sealed record ManagedSound(string Name, float Volume);
