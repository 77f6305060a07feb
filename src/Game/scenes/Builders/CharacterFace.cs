namespace Trials.Game.Scenes.Builders;

/// <summary>A character's face: setting <see cref="Mood"/> swaps the head for one wearing that expression.</summary>
public sealed class CharacterFace : Component
{
    public MeshRenderer? Head;
    public CharacterLook? Look;

    Mood mood;

    public Mood Mood
    {
        get => mood;
        set
        {
            if (value == mood || Head == null || Look == null) return;
            mood = value;
            Head.Mesh = CharacterBuilder.HeadMesh(Look, value);
        }
    }
}
