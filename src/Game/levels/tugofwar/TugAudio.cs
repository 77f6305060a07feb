namespace Trials.Game.Levels.TugOfWar;

/// <summary>
/// The level's sound, read off the contest as it goes: a whistle and the straining rope from the start, a tap's
/// knock, a cry for each fall, the blade's chop, then the winners' cheer and fanfare or the losing tune.
/// </summary>
public sealed class TugAudio : Component
{
    public Level_3_Conroller? control;
    public Level_3_Arrow? gauge;
    public AudioSource? whistle, creak, tap, fall, chop, cheer, win, lose;

    bool started, cut, ended;
    int standing = -1;

    protected override void LateUpdate()
    {
        var c = control;
        if (c == null) return;
        if (!started && c.game_run)
        {
            started = true;
            whistle?.Play();
            creak?.Play();
        }
        if (gauge is { Tapped: true } && c.game_run) tap?.Play();
        int now = c.players.Count + c.enemies.Count;
        if (standing >= 0 && now < standing) fall?.Play();
        standing = now;
        if (!started || c.game_run) return;
        if (creak is { IsPlaying: true }) creak.Stop();
        if (!cut && c.rope is { ActiveSelf: false })
        {
            cut = true;
            chop?.Play();
        }
        if (!cut || ended || c.panel_arrow is not { ActiveSelf: false }) return;
        ended = true;
        // Confetti is the win's alone, switched on as the losers are thrown.
        bool won = c.confetti.Length > 0 && c.confetti[0] is { } first && first.GameObject.ActiveSelf;
        cheer?.Play();
        (won ? win : lose)?.Play();
    }
}
