namespace Trials.Game.Scenes.Builders;

/// <summary>A character's face: setting <see cref="Mood"/> swaps the head for the one wearing that expression.</summary>
public sealed class CharacterFace : Component
{
    public MeshRenderer? Head;
    /// <summary>The head in each <see cref="Builders.Mood"/>, by its value; made with the character, so play builds nothing.</summary>
    public Mesh[] Heads = [];

    Mood mood;

    public Mood Mood
    {
        get => mood;
        set
        {
            if (value == mood || Head == null || (int)value >= Heads.Length) return;
            mood = value;
            Head.Mesh = Heads[(int)value];
        }
    }
}
