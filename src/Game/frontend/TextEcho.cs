namespace Trials.Game.Frontend;

/// <summary>Shows another text's words, so a caption written once appears on a second screen too.</summary>
public sealed class TextEcho : Component
{
    public UIText? Source;
    public UIText? Text;

    protected override void LateUpdate()
    {
        if (Source != null && Text != null && !ReferenceEquals(Text.Text, Source.Text)) Text.Text = Source.Text;
    }
}
