/*
 * Places and draws the rows of the settings screen, in one column on a tall canvas and in two on a
 * wide one. RowRect is the single source of where a row is: Draw paints from it, and RowAt and
 * VolumePartsOf answer from it, so what is clicked agrees with what is seen. The layout relies on
 * the order of SettingsScreen.Rows: seven general rows, one per key action, then two closing rows.
 * Draw reads the screen's settings, selection, key capture and message without changing them.
 */
using Trials.Desktop.Languages;
using Trials.Desktop.Rendering;
using Trials.Desktop.Settings;
using Row = Trials.Desktop.Settings.SettingsScreen.RowKind;
using static Trials.Desktop.Interface.CardPen;

namespace Trials.Desktop.Interface;

/// <summary>
/// Draws the settings screen on a card over the dimmed game, and says where its parts are for the host's clicks.
/// The selected row is marked by a bar and an arrow as well as its shade; switches say ON or OFF in words.
/// </summary>
sealed class SettingsPainter(TextPainter text)
{
    const float CardWidth = 940f, RowHeight = 86f, Top = 40f, TitleHeight = 130f, KeysGap = 70f, EndGap = 30f, MessageHeight = 150f;
    /// <summary>
    /// The number of rows before the keys, and so the index of the first key row. A row added to or
    /// taken from that group in SettingsScreen.Rows needs this changed too, or the gaps and columns
    /// fall at the wrong rows.
    /// </summary>
    const int FirstKeyRow = 7;
    /// <summary>
    /// Has to stay above CardHeight: static fields are initialised in written order, and CardHeight
    /// would otherwise count no key rows.
    /// </summary>
    static readonly int KeyRows = KeyAction.All.Length;
    static readonly float CardHeight = Top + TitleHeight + FirstKeyRow * RowHeight + KeysGap + KeyRows * RowHeight + EndGap + 2 * RowHeight + MessageHeight;
    static readonly Color Red = Color.FromHex(0xe5484d);
    static readonly Color Mark = Color.FromHex(0xffd23f);
    static readonly Color Track = Color.FromHex(0xe3ded2);
    readonly CardPen pen = new(text);

    // A wide window's 1080 units of height hold the rows in two columns: the keys on the right, the rest on the left.
    const float Gutter = 30f, ColumnWidth = CardWidth - 2 * Gutter;
    /// <summary>
    /// Counts the left column, seven rows and the two closing ones, and does not grow with the
    /// number of keys. The key column, its heading included, has to fit beside those: 70 units plus
    /// 86 a key.
    /// </summary>
    static readonly float WideCardHeight = Top + TitleHeight + (FirstKeyRow + 2) * RowHeight + EndGap + MessageHeight;

    /// <summary>
    /// A square canvas counts as tall and gets the single column.
    /// </summary>
    static bool Wide(Vector2 canvas) => canvas.X > canvas.Y;

    static Rect CardRect(Vector2 canvas)
    {
        // The wide card holds two columns of 880 with a gutter of 30 at both sides and between
        // them, 1850 in all.
        var (w, h) = Wide(canvas) ? (2 * ColumnWidth + 3 * Gutter, WideCardHeight) : (CardWidth, CardHeight);
        return new((canvas.X - w) / 2f, (canvas.Y - h) / 2f, w, h);
    }

    /// <summary>Where row <paramref name="i"/> of <see cref="SettingsScreen.Rows"/> is on the canvas.</summary>
    public static Rect RowRect(int i, Vector2 canvas)
    {
        var card = CardRect(canvas);
        float top = card.Y + Top + TitleHeight;
        // True for the rows that go in the right-hand column of a wide card; the rows before and
        // after them share the left one.
        bool key = i >= FirstKeyRow && i < FirstKeyRow + KeyRows;
        if (Wide(canvas))
        {
            // KeysGap is kept free above the first key for the heading, as in the tall layout. The
            // 8 units taken off the height leave a strip between rows that belongs to neither.
            if (key) return new Rect(card.X + 2 * Gutter + ColumnWidth, top + KeysGap + (i - FirstKeyRow) * RowHeight, ColumnWidth, RowHeight - 8f);
            // Taking KeyRows off closes the hole the keys leave in this column: the first row
            // after them lands in slot 7, at 7 * 86 + 30 = 632 below the top of the rows.
            float at = i < FirstKeyRow ? i * RowHeight : (i - KeyRows) * RowHeight + EndGap;
            return new Rect(card.X + Gutter, top + at, ColumnWidth, RowHeight - 8f);
        }
        float y = top + i * RowHeight;
        // The gaps add up down the single column: key rows are moved by KeysGap, and the closing
        // rows by KeysGap and EndGap together.
        if (i >= FirstKeyRow) y += KeysGap;
        if (i >= FirstKeyRow + KeyRows) y += EndGap;
        return new Rect(card.X + Gutter, y, ColumnWidth, RowHeight - 8f);
    }

    /// <summary>The row under a canvas point, or -1.</summary>
    public static int RowAt(Vector2 p, Vector2 canvas)
    {
        // Rows do not overlap, so the first hit is the one. A point in the strip between two rows,
        // on the title or on the key heading gives -1.
        for (int i = 0; i < SettingsScreen.Rows.Length; i++)
            if (RowRect(i, canvas).Contains(p)) return i;
        return -1;
    }

    /// <summary>The minus button, bar and plus button of the volume on row <paramref name="i"/>.</summary>
    public static (Rect Minus, Rect Bar, Rect Plus) VolumePartsOf(int i, Vector2 canvas) => VolumeParts(RowRect(i, canvas));

    /// <summary>
    /// Shared by drawing and clicking. In a row of 880 by 78 the buttons are 62 square, minus at
    /// 380 and plus at 668, and the bar fills 466 to 644, 24 clear of both. The 150 right of plus
    /// is for the percentage.
    /// </summary>
    static (Rect Minus, Rect Bar, Rect Plus) VolumeParts(Rect row)
    {
        float s = row.Height - 16f;
        var plus = new Rect(row.X + row.Width - 150f - s, row.Y + 8f, s, s);
        var minus = new Rect(row.X + 380f, row.Y + 8f, s, s);
        var bar = new Rect(minus.X + s + 24f, row.Y + row.Height / 2f - 12f, plus.X - minus.X - s - 48f, 24f);
        return (minus, bar, plus);
    }

    public void Draw(SettingsScreen screen, Vector2 canvas, float scale, double now)
    {
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvas.X * scale), (int)MathF.Ceiling(canvas.Y * scale), RayConvert.ToRay(Dim));
        var card = CardRect(canvas);
        Fill(card, 44f, Card, scale);
        Label("SETTINGS", new Rect(card.X, card.Y + Top, card.Width, TitleHeight - 20f), 88f, Ink, TextAlign.Center, true, scale);
        // The heading is placed from the first key row, so it follows the keys into whichever
        // column they are in.
        var firstKey = RowRect(FirstKeyRow, canvas);
        var keysTitle = new Rect(firstKey.X + 10f, firstKey.Y - KeysGap, firstKey.Width - 20f, KeysGap);
        Label("KEYS   (the arrows, Esc and F11 stay as they are)", keysTitle, 34f, Muted, TextAlign.Left, true, scale);

        var s = screen.Settings;
        for (int i = 0; i < SettingsScreen.Rows.Length; i++)
        {
            var row = SettingsScreen.Rows[i];
            var r = RowRect(i, canvas);
            bool selected = i == screen.Selected;
            if (selected)
            {
                // The shade and the bar go down before the row's own parts, which would be covered
                // otherwise; the arrow is drawn after them, between the bar and the label.
                Fill(r, 24f, Mark.WithAlpha(0.28f), scale);
                Fill(new Rect(r.X, r.Y + 10f, 12f, r.Height - 20f), 6f, Ink, scale);
            }
            var labelRect = new Rect(r.X + 60f, r.Y, 340f, r.Height);
            switch (row.Kind)
            {
                case Row.Music or Row.Sound:
                    int volume = row.Kind == Row.Music ? s.MusicVolume : s.SoundVolume;
                    Label(row.Kind == Row.Music ? "Music volume" : "Sound volume", labelRect, 44f, Ink, TextAlign.Left, false, scale);
                    var (minus, bar, plus) = VolumeParts(r);
                    Fill(minus, minus.Height / 2f, Ink, scale);
                    Label("–", minus, 56f, Color.White, TextAlign.Center, true, scale);
                    Fill(plus, plus.Height / 2f, Ink, scale);
                    Label("+", plus, 56f, Color.White, TextAlign.Center, true, scale);
                    Fill(bar, 12f, Track, scale);
                    // The volume is a percentage, so 25 fills a quarter of the bar. The bar's
                    // width is a float, which keeps the division from dropping the fraction.
                    Fill(new Rect(bar.X, bar.Y, bar.Width * volume / 100f, bar.Height), 12f, Ink, scale);
                    Label(volume == 0 ? "OFF" : $"{volume}%", new Rect(plus.X + plus.Width + 10f, r.Y, r.X + r.Width - plus.X - plus.Width - 10f, r.Height), 42f, Ink, TextAlign.Center, true, scale);
                    break;
                case Row.FullScreen or Row.Ads or Row.Captions or Row.Ghost:
                    // The last arm stands for captions because the case lets in just these four
                    // kinds; another kind added to the case needs its own arm, or it would show
                    // the captions' state.
                    var (on, name) = row.Kind switch
                    {
                        Row.FullScreen => (s.FullScreen, "Full screen   (F11)"),
                        Row.Ads => (s.AdsOn, "Ads"),
                        Row.Ghost => (s.Ghost, "Ghost of your best run"),
                        _ => (s.Captions, "Captions for songs and cues"),
                    };
                    Label(name, labelRect with { Width = 600f }, 44f, Ink, TextAlign.Left, false, scale);
                    Switch(new Rect(r.X + r.Width - 240f, r.Y + 8f, 220f, r.Height - 16f), on, scale);
                    break;
                case Row.Language:
                    Label("Language", labelRect with { Width = 400f }, 44f, Ink, TextAlign.Left, false, scale);
                    var choice = new Rect(r.X + r.Width - 420f, r.Y + 8f, 400f, r.Height - 16f);
                    Fill(choice, choice.Height / 2f, Color.White, scale);
                    Outline(choice, choice.Height / 2f, Ink, scale);
                    // Each language is named in its own words; "System" says which one it found.
                    string language = s.Language == PlayerSettings.SystemLanguage
                        ? $"{text.Translation.Of("System")}: {Translation.For(Translation.SystemCode()).Name}"
                        : Translation.For(s.Language).Name;
                    Label($"←  {language}  →", choice, 38f, Ink, TextAlign.Center, true, scale);
                    break;
                case Row.Key:
                    // A key row has to carry its action; a null one would fail on the next line.
                    var action = row.Action!;
                    Label(action.Label, labelRect with { Width = 600f }, 44f, Ink, TextAlign.Left, false, scale);
                    var cap = new Rect(r.X + r.Width - 330f, r.Y + 8f, 310f, r.Height - 16f);
                    bool waiting = screen.Capturing == action;
                    // The sine is brought into 0 to 1, so the waiting cap's alpha swings between
                    // 0.5 and 1, one swing for about 1.05 of now (2π / 6).
                    float glow = waiting ? 0.5f + 0.5f * MathF.Sin((float)(now * 6.0)) : 0f;
                    Fill(cap, 18f, waiting ? Mark.WithAlpha(0.5f + 0.5f * glow) : Color.White, scale);
                    Outline(cap, 18f, Ink, scale);
                    Label(waiting ? "press a key…" : KeyAction.NameOf(s.KeyOf(action)), cap, 40f, Ink, TextAlign.Center, true, scale);
                    break;
                case Row.ResetKeys:
                    var reset = new Rect(r.X + (r.Width - 520f) / 2f, r.Y + 4f, 520f, r.Height - 8f);
                    Fill(reset, reset.Height / 2f, Color.White, scale);
                    Outline(reset, reset.Height / 2f, Ink, scale);
                    Label("PUT THE KEYS BACK", reset, 40f, Ink, TextAlign.Center, true, scale);
                    break;
                case Row.Done:
                    var done = new Rect(r.X + (r.Width - 520f) / 2f, r.Y + 4f, 520f, r.Height - 8f);
                    Fill(done, done.Height / 2f, Green, scale);
                    Label("DONE", done, 48f, Color.White, TextAlign.Center, true, scale);
                    break;
            }
            if (selected) IconPainter.Draw(ImageShape.IconPlay, new Rectangle((r.X + 12f) * scale, (r.Y + r.Height / 2f - 18f) * scale, 36f * scale, 36f * scale), Ink);
        }
        // The message hangs below the last row, which is in the left column of a wide card, yet
        // spans the whole card. Without a message from the screen, the help on the keys takes its
        // place.
        var last = RowRect(SettingsScreen.Rows.Length - 1, canvas);
        string message = screen.Message ?? "↑ ↓ choose   ← → change   Enter set   Esc close";
        Label(message, new Rect(card.X + 40f, last.Y + last.Height + 10f, card.Width - 80f, MessageHeight - 30f), 34f, Muted, TextAlign.Center, false, scale);
    }

    // A switch that says what it is in words, with a tick or a cross, so its state never hangs on its colour.
    void Switch(Rect r, bool on, float scale)
    {
        Fill(r, r.Height / 2f, on ? Green : Red, scale);
        // The disc sits at the left when on and at the right when off, 14 units from the end
        // either way: in a switch of 220 by 62 it spans 14 to 60 or 160 to 206. The word takes the
        // remaining side.
        var icon = new Rectangle((on ? r.X + 14f : r.X + r.Width - r.Height + 2f) * scale, (r.Y + 8f) * scale, (r.Height - 16f) * scale, (r.Height - 16f) * scale);
        Raylib.DrawCircleV(new Vector2(icon.X + icon.Width / 2f, icon.Y + icon.Height / 2f), icon.Width / 2f, RayConvert.ToRay(Color.White));
        IconPainter.Draw(on ? ImageShape.IconCheck : ImageShape.IconClose, icon, on ? Green : Red);
        var words = on ? new Rect(r.X + r.Height, r.Y, r.Width - r.Height - 10f, r.Height) : new Rect(r.X + 10f, r.Y, r.Width - r.Height - 10f, r.Height);
        Label(on ? "ON" : "OFF", words, 42f, Color.White, TextAlign.Center, true, scale);
    }

    void Label(string s, Rect r, float size, Color color, TextAlign align, bool bold, float scale) => pen.Label(s, r, size, color, align, bold, scale);
}
