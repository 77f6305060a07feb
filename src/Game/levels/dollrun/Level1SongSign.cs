using System.Globalization;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.DollRun;

/// <summary>
/// A badge at the start of the song bar that says in a figure and a word what its colour says: a runner and "GO"
/// while she sings with her back turned, a count of the seconds left to let go over the song's last stretch, and a
/// raised hand and "STOP" from the moment a runner must freeze. The last stretch is marked on the bar itself.
/// </summary>
public sealed class Level1SongSign : Component
{
    /// <summary>How long before a runner must be still the badge starts counting.</summary>
    public const float WarnSeconds = 1.2f;
    const int Tenths = (int)(WarnSeconds * 10f) + 1;
    static readonly string[] Counts = Enumerable.Range(0, Tenths + 1).Select(t => (t / 10f).ToString("0.0", CultureInfo.InvariantCulture)).ToArray();

    public enemCtr? doll;
    public UIImage? plate;
    public UIImage? figure;
    public UIText? word;
    /// <summary>The mark over the song bar's end: the stretch in which the badge counts, then the stop.</summary>
    public UIElement? lastStretch;
    public float barWidth;
    public Color goColor;
    public Color soonColor;
    public Color stopColor;
    int shown = int.MinValue;
    float markedSong = -1f;

    protected override void Update()
    {
        if (doll == null) return;
        Mark(doll.SongSeconds);
        // -1: stop; a count of tenths while it counts; int.MaxValue: go.
        float left = doll.SecondsToStop;
        int state = !doll.SafeToRun ? -1 : left > WarnSeconds ? int.MaxValue : Math.Clamp((int)MathF.Ceiling(left * 10f), 0, Tenths);
        if (state == shown) return;
        shown = state;
        bool go = state == int.MaxValue, stop = state < 0;
        if (plate != null) plate.Color = go ? goColor : stop ? stopColor : soonColor;
        if (figure != null) figure.Shape = go ? ImageShape.IconRunner : ImageShape.IconStopHand;
        if (word != null) word.Text = go ? "GO" : stop ? "STOP" : Counts[state];
    }

    void Mark(float song)
    {
        if (lastStretch == null || song == markedSong || song <= 0f) return;
        markedSong = song;
        lastStretch.Size = lastStretch.Size with { X = Math.Min(1f, (WarnSeconds + enemCtr.StopLead) / song) * barWidth };
    }

    /// <summary>The badge left of the song bar, switched by the doll, and the mark over the bar's last stretch.</summary>
    public static Level1SongSign Build(GameObject bar, enemCtr doll)
    {
        var plate = UiBuilder.Panel(bar, "SongSign", new Vector2(0, 0.5f), new Vector2(-160, 0), new Vector2(150, 72), Palette.Danger);
        plate.CornerRadius = 38;
        var sign = plate.GameObject.AddComponent<Level1SongSign>();
        sign.doll = doll;
        sign.plate = plate;
        sign.goColor = Palette.Primary;
        sign.soonColor = Color.Lerp(Palette.Gold, Palette.Danger, 0.35f);
        sign.stopColor = Palette.Danger;
        sign.figure = UiBuilder.Icon(plate.GameObject, "SongSignFigure", ImageShape.IconStopHand, Color.White, new Vector2(0, 0.5f), new Vector2(8, 0), 56);
        sign.word = UiBuilder.Label(plate.GameObject, "SongSignWord", "STOP", 34, Color.White, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(86, 60));
        sign.word.Outline = false;

        var track = bar.GetComponent<UIElement>()!;
        sign.barWidth = track.Size.X;
        var stretch = UiBuilder.Panel(bar, "SongLastStretch", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, track.Size.Y + 16), Color.Lerp(Palette.Gold, Color.White, 0.4f).WithAlpha(0.55f), shadow: false);
        stretch.Outline = Palette.Gold;
        stretch.CornerRadius = 10;
        sign.lastStretch = stretch;
        return sign;
    }
}
