/*
 * Lays out and draws the records table and the banner for a new best time, in canvas units that
 * are multiplied by scale on the way to the screen. Draw works down the card with a running y:
 * title, column heads, a row per level, mission badges, coins, closing hint. The heights it steps
 * through are the constants summed in CardHeight, so a change to one block has to be made in both
 * places. Nothing is remembered between calls except the pen, through which Label sends its text.
 */
using System.Globalization;
using Trials.Desktop.Records;
using Trials.Desktop.Rendering;
using Trials.Game.Records;
using static Trials.Desktop.Interface.CardPen;

namespace Trials.Desktop.Interface;

/// <summary>
/// The records card over the dimmed hub: a row per level (rounds played and won, best time, longest streak), a badge
/// per mission that says in a tick or a cross whether it was won, and the coins earned in all.
/// </summary>
sealed class RecordsPainter(TextPainter text)
{
    const float CardWidth = 1000f, Top = 40f, TitleHeight = 120f, HeadHeight = 60f, RowHeight = 66f, MissionGap = 90f, BadgeSize = 78f, Foot = 200f;
    const int BadgesPerRow = 10;
    /// <summary>
    /// Division rounded up, so a part-filled last row still gets its height: 10 missions take one
    /// row, 11 take two.
    /// </summary>
    static readonly int MissionRows = (RecordLevels.MissionCount + BadgesPerRow - 1) / BadgesPerRow;
    /// <summary>
    /// Static fields are initialised in the order they are written, so MissionRows has to stay
    /// above this one; below it, it would still be 0 here and the badges would get no height.
    /// </summary>
    static readonly float CardHeight = Top + TitleHeight + HeadHeight + RecordLevels.All.Length * RowHeight + MissionGap + MissionRows * (BadgeSize + 14f) + Foot;
    static readonly Color Stripe = Color.FromHex(0xf1ece0);
    static readonly Color Gold = Color.FromHex(0xffc93c);
    // The level's column from the left edge; then the centres of played, won, best time and longest streak, as shares of the card.
    const float LevelLeft = 0.04f, LevelRight = 0.49f;
    /// <summary>
    /// On the 1000-unit card the first centre, 0.555, with its width of 0.10 gives a cell from 505
    /// to 605, just right of the level column, which ends at 490. Both arrays hold one entry per
    /// column after the level, in the order of the heads.
    /// </summary>
    static readonly float[] Centres = [0.555f, 0.665f, 0.79f, 0.92f];
    static readonly float[] Widths = [0.10f, 0.10f, 0.14f, 0.10f];
    readonly CardPen pen = new(text);

    /// <summary>
    /// Centred on the canvas, but with its top never less than 20 units down, so the title stays in
    /// view when the canvas is shorter than the card.
    /// </summary>
    public static Rect CardRect(Vector2 canvas) => new((canvas.X - CardWidth) / 2f, MathF.Max(20f, (canvas.Y - CardHeight) / 2f), CardWidth, CardHeight);

    /// <summary>
    /// Milliseconds as seconds with two decimals, the point the same in any culture: 12340 gives
    /// "12.34 s". Null, a level without a best time, gives a dash.
    /// </summary>
    public static string Time(long? ms) => ms is long t ? (t / 1000.0).ToString("0.00", CultureInfo.InvariantCulture) + " s" : "–";

    public void Draw(RecordBook book, Vector2 canvas, float scale)
    {
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvas.X * scale), (int)MathF.Ceiling(canvas.Y * scale), RayConvert.ToRay(Dim));
        var card = CardRect(canvas);
        Fill(card, 44f, Card, scale);
        Label("RECORDS", new Rect(card.X, card.Y + Top, card.Width, TitleHeight - 20f), 88f, Ink, TextAlign.Center, true, scale);
        float y = card.Y + Top + TitleHeight;
        string[] heads = ["LEVEL", "PLAYED", "WON", "BEST", "STREAK"];
        for (int c = 0; c < heads.Length; c++) Label(heads[c], Cell(card, c, y, HeadHeight), 30f, Muted, c == 0 ? TextAlign.Left : TextAlign.Center, true, scale);
        y += HeadHeight;
        for (int i = 0; i < RecordLevels.All.Length; i++)
        {
            var (key, title) = RecordLevels.All[i];
            if (i % 2 == 0) Fill(new Rect(card.X + 24f, y, card.Width - 48f, RowHeight), 14f, Stripe, scale);
            // A level missing from the book leaves r null, and the fallbacks below then show zeros
            // and a dash, so its row is still drawn.
            book.Levels.TryGetValue(key, out var r);
            Label(title, Cell(card, 0, y, RowHeight), 34f, Ink, TextAlign.Left, false, scale);
            Label(Count(r?.Played ?? 0), Cell(card, 1, y, RowHeight), 36f, Ink, TextAlign.Center, true, scale);
            Label(Count(r?.Won ?? 0), Cell(card, 2, y, RowHeight), 36f, Ink, TextAlign.Center, true, scale);
            Label(Time(r?.BestMs), Cell(card, 3, y, RowHeight), 36f, Ink, TextAlign.Center, true, scale);
            Label(Count(r?.LongestStreak ?? 0), Cell(card, 4, y, RowHeight), 36f, Ink, TextAlign.Center, true, scale);
            y += RowHeight;
        }
        Label($"MISSIONS WON: {book.MissionsWon.Count} OF {RecordLevels.MissionCount}", new Rect(card.X + 40f, y + 16f, card.Width - 80f, MissionGap - 24f), 36f, Muted, TextAlign.Left, true, scale);
        y += MissionGap;
        // What the ten badges leave of the inner width, shared among the nine gaps: (920 - 780) /
        // 9, about 15.6 units.
        float gap = (card.Width - 80f - BadgesPerRow * BadgeSize) / (BadgesPerRow - 1);
        for (int m = 1; m <= RecordLevels.MissionCount; m++)
        {
            // Missions count from 1 and the grid from 0: mission 10 ends the first row at column
            // 9, and mission 11 starts the next at column 0.
            int col = (m - 1) % BadgesPerRow, row = (m - 1) / BadgesPerRow;
            var badge = new Rect(card.X + 40f + col * (BadgeSize + gap), y + row * (BadgeSize + 14f), BadgeSize, BadgeSize);
            bool won = book.MissionsWon.Contains(m);
            Fill(badge, BadgeSize / 2f, won ? Green : Stripe, scale);
            Label(Count(m), badge with { Height = BadgeSize * 0.62f }, 32f, won ? Color.White : Ink, TextAlign.Center, true, scale);
            // The icon painter is given pixels, so the scale is applied here, unlike the calls to
            // Fill and Label, which take it as an argument.
            var mark = new Rectangle((badge.X + BadgeSize * 0.34f) * scale, (badge.Y + BadgeSize * 0.56f) * scale, BadgeSize * 0.32f * scale, BadgeSize * 0.32f * scale);
            IconPainter.Draw(won ? ImageShape.IconCheck : ImageShape.IconClose, mark, won ? Color.White : Muted);
        }
        // From here the coins and the hint use 180 of the 200 units in Foot: a gap of 20, then the
        // hint from 90 to 160 below the coins' top.
        y += MissionRows * (BadgeSize + 14f) + 20f;
        var coins = new Rect(card.X + 40f, y, card.Width - 80f, 80f);
        Fill(coins, 30f, Gold.WithAlpha(0.35f), scale);
        Label($"COINS EARNED IN ALL: {book.CoinsEarned.ToString(CultureInfo.InvariantCulture)}", coins, 40f, Ink, TextAlign.Center, true, scale);
        Label("Esc, Enter or a click: close", new Rect(card.X, y + 90f, card.Width, 70f), 34f, Muted, TextAlign.Center, false, scale);
    }

    /// <summary>Over a won round's card when it beat the best before it: the new time and the margin.</summary>
    public void DrawNewBest(FinishedRound round, double margin, Vector2 canvas, float scale)
    {
        var pill = new Rect((canvas.X - 760f) / 2f, canvas.Y * 0.13f, 760f, 170f);
        Fill(new Rect(pill.X, pill.Y + 8f, pill.Width, pill.Height), 60f, new Color(0f, 0f, 0f, 0.25f), scale);
        Fill(pill, 60f, Gold, scale);
        // Rounded rather than cut to whole milliseconds, since a product such as 12339.999 would
        // otherwise lose one. A round without a time leaves this part empty.
        string time = round.Seconds is double s ? Time((long)Math.Round(s * 1000)) : "";
        Label($"NEW BEST  {time}", pill with { Height = 100f }, 64f, Ink, TextAlign.Center, true, scale);
        string faster = margin.ToString("0.00", CultureInfo.InvariantCulture);
        Label($"{faster} s faster than before", new Rect(pill.X, pill.Y + 92f, pill.Width, 66f), 38f, Ink, TextAlign.Center, false, scale);
    }

    static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    static Rect Cell(Rect card, int column, float y, float height) => column == 0
        ? new Rect(card.X + card.Width * LevelLeft, y, card.Width * (LevelRight - LevelLeft), height)
        : new Rect(card.X + card.Width * (Centres[column - 1] - Widths[column - 1] / 2f), y, card.Width * Widths[column - 1], height);

    void Label(string s, Rect r, float size, Color color, TextAlign align, bool bold, float scale) => pen.Label(s, r, size, color, align, bold, scale);
}
