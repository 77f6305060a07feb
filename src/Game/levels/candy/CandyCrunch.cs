namespace Trials.Game.Levels.Candy;

/// <summary>The candy's sounds: the needle's scratch while it moves, a snap for each carved piece, a crack when it breaks.</summary>
public sealed class CandyCrunch : Component
{
    public Level_5_Control_Dalgona? Candy;
    public AudioSource? Scratch;
    public AudioSource? Snap;
    public AudioSource? Crack;

    int carved;
    bool broken;

    protected override void LateUpdate()
    {
        if (Candy == null) return;
        bool moving = Candy.dot_path.IsPlaying;
        if (Scratch != null)
        {
            if (moving && !Scratch.IsPlaying) Scratch.Play();
            else if (!moving && Scratch.IsPlaying) Scratch.Stop();
            // Higher and harsher while the candy is about to give.
            Scratch.Pitch = Candy.about_to_break ? 1.35f : 1f;
        }
        int now = 0;
        foreach (var piece in Candy.dalgona_break_parts)
            if (piece != null && piece.ActiveSelf) now++;
        if (now > carved) Snap?.Play();
        carved = now;
        if (!broken && Candy.dalgona_center is { ActiveSelf: false })
        {
            broken = true;
            Crack?.Play();
        }
    }
}
