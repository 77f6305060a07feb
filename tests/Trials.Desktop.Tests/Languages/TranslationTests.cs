/*
 * Holds the translation tables to the English one and to what the game really shows. Some tests
 * compare table keys or look up single texts, key names and locale variables; the longest one
 * plays the scenes in Visits, samples the texts on screen and measures their translations against
 * their boxes. Known decides whether a text is in the English table, and Advances supplies the
 * letter widths for the measuring. The class is unsafe because Advances hands raw pointers to
 * Raylib.
 */
using Raylib_cs;
using Trials.Desktop.Interface;
using Trials.Desktop.Languages;
using Trials.Game.Ads;
using Trials.Game.DollRun;
using Trials.Game.Missions;
using Trials.Game.Scenes;
using Trials.Platform.Hosting;
using Trials.Platform.Input;
using Trials.Platform.Interface;

namespace Trials.Desktop.Tests.Languages;

public sealed unsafe class TranslationTests
{
    // A translation may be drawn smaller to fit its box, but never below this share of its size.
    const float SmallestFit = 0.7f;
    /// <summary>
    /// Game time given to each visit: 40 seconds at 60 frames are 2400 frames, of which every
    /// fifteenth is looked at, 160 in all.
    /// </summary>
    const double PlaySeconds = 40;

    /// <summary>
    /// Leaves out the first entry of All, so English has to stand first there, or it would be
    /// compared with itself and another language would go unchecked.
    /// </summary>
    static readonly string[] Others = Translation.All.Skip(1).Select(l => l.Code).ToArray();
    /// <summary>
    /// The lines write a line break as a backslash and an n; it becomes a real break here so that
    /// keys compare equal to the texts on screen.
    /// </summary>
    static readonly HashSet<string> EnglishKeys = Translation.Lines("en").Select(l => l.Replace("\\n", "\n")).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Keys are compared both ways, so a missing entry and a stale one both fail. Each # holds the
    /// place of a number: a key with two and a translation with one is reported. Problems are
    /// gathered over all languages before the assert, so one run lists them together.
    /// </summary>
    [Fact]
    public void Tables_EveryLanguage_HasEveryEnglishTextAndKeepsItsNumbers()
    {
        var problems = new List<string>();
        foreach (var code in Others)
        {
            var table = Translation.Read(code);
            problems.AddRange(EnglishKeys.Where(k => !table.ContainsKey(k)).Select(k => $"{code} lacks \"{k}\""));
            problems.AddRange(table.Keys.Where(k => !EnglishKeys.Contains(k)).Select(k => $"{code} has \"{k}\", which the game does not show"));
            problems.AddRange(table.Where(p => p.Key.Count(c => c == '#') != p.Value.Count(c => c == '#')).Select(p => $"{code}: \"{p.Value}\" loses a number"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The last three rows must come back untouched: a text without an entry, even though it
    /// contains a digit, an unknown language code, and English itself.
    /// </summary>
    [Theory]
    [InlineData("es", "ROW 3 / 10", "FILA 3 / 10")]
    [InlineData("tr", "Mission 12", "Görev 12")]
    [InlineData("de", "Retrying costs a chance: 2 left.", "Nochmal kostet eine Chance: 2 übrig.")]
    [InlineData("ru", "NEW BEST  42.70 s", "НОВЫЙ РЕКОРД  42.70 с")]
    [InlineData("fr", "Back on a\ncharacter\nyou own", "Reviens avec\nun personnage\nà toi")]
    [InlineData("pt", "a file name: /tmp/save 2.txt", "a file name: /tmp/save 2.txt")]
    [InlineData("xx", "PLAY", "PLAY")]
    [InlineData("en", "PLAY", "PLAY")]
    public void Of_AText_IsShownInTheLanguageWithItsNumbersOrAsItIs(string code, string english, string shown) =>
        Assert.Equal(shown, Translation.For(code).Of(english));

    // A text of several lines may be one entry or an entry a line.
    static bool Known(string text) =>
        EnglishKeys.Contains(Translation.KeyOf(text)) || text.Split('\n').All(line => EnglishKeys.Contains(Translation.KeyOf(line)));

    /// <summary>
    /// In the French row only the second line has an entry, so it is translated while the first
    /// stays as written.
    /// </summary>
    [Theory]
    [InlineData("de", "WASD or arrows move, SPACE kicks.\nTime the walker, then take the corners.", "WASD oder Pfeile laufen, LEERTASTE tritt.\nPass den Läufer ab, dann nimm die Ecken.")]
    [InlineData("fr", "Line one nobody wrote\nTime ran out.", "Line one nobody wrote\nLe temps est écoulé.")]
    public void Of_LinesOfOneText_AreEachTranslated(string code, string english, string shown) =>
        Assert.Equal(shown, Translation.For(code).Of(english));

    [Theory]
    // The keys where they start: the table's own words.
    [InlineData("de", "Each tap (click or {Space}) lifts the arrow: keep it in the window", false, Key.Space, "Space", "Klick oder Leertaste hebt den Pfeil: halt ihn im Fenster")]
    // Rebound: the translation, with the new key where the old one stood.
    [InlineData("de", "Each tap (click or {Space}) lifts the arrow: keep it in the window", false, Key.Space, "J", "Klick oder J hebt den Pfeil: halt ihn im Fenster")]
    [InlineData("ru", "{W}{A}{S}{D} or arrows move, {Space} kicks.", true, Key.W, "I", "IASD или стрелки — ход, ПРОБЕЛ — удар.")]
    [InlineData("es", "{W}{A}{S}{D} or arrows move, {Space} kicks.", true, Key.Space, "Tab", "WASD o flechas para moverte, TAB patea.")]
    // The old key's name is not in the translation (ZQSD on a French keyboard): English, true to the keys.
    [InlineData("fr", "{W}{A}{S}{D} or arrows move, {Space} kicks.", true, Key.W, "I", "IASD or arrows move, SPACE kicks.")]
    public void OfKeys_AfterARebinding_TranslatesWithTheKeysAsBound(string code, string template, bool upper, Key moved, string name, string shown)
    {
        var names = new KeyNames();
        names.Set(k => k == moved ? name : KeyNames.Default(k));
        Assert.Equal(shown, Translation.For(code).OfKeys(KeyText.Fill(template, names, upper), template, upper, names));
    }

    /// <summary>
    /// LC_ALL wins over LANG when it names a language, but "C" names none, so LANG decides. A
    /// language without a table, such as Japanese, gives English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]
    [InlineData("fr_FR.UTF-8", "C", null, "fr")]
    [InlineData("ja_JP.UTF-8", null, null, "en")]
    [InlineData(null, null, "pt_BR", "pt")]
    [InlineData("tr_TR", "ru_RU.UTF-8", null, "ru")]
    public void SystemCode_TheLocaleVariables_NameTheLanguageOrEnglish(string? lang, string? all, string? messages, string code)
    {
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages };
        // A variable absent from the dictionary reads as null, just like one set to null.
        Assert.Equal(code, Translation.SystemCode(n => env.GetValueOrDefault(n)));
    }

    // Every scene as its autopilot plays it, then the screens it passes by.
    static readonly (string Scene, string[] Steps)[] Visits =
    [
        .. GameScenes.Entries().Select(e => (e.Name, Array.Empty<string>())),
        ("Menu", ["RewardsButton", "Day3Button", "wait:1"]),
        ("Menu", ["RewardsButton", "Day1Button", "wait:1", "ChallengeEarnedOk", "Day1Done", "wait:1", "Day2Locked", "wait:1"]),
    ];

    /// <summary>
    /// Checks these texts at their source, since a played scene need not come to every failure, tip
    /// or ad. Titles are looked up in capitals, so the table has to hold them that way.
    /// </summary>
    [Fact]
    public void Tables_HaveTheWordsOfEveryMissionCauseAndAd()
    {
        string[] words =
        [
            .. MissionPlans.All.SelectMany(m => new[] { m.Title.ToUpperInvariant(), m.Tip }),
            FailedHint.Shot, FailedHint.TimeUp, FailedHint.GlassBroke, FailedHint.SteppedOff, VideoOffersGate.OffLine,
            .. HouseAdDress.Look.Creatives.SelectMany(c => new[] { c.Title, c.Line, c.Where }),
        ];
        var missing = words.Where(w => !Known(w)).ToList();
        Assert.True(missing.Count == 0, "texts the English table lacks:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Scenes_EveryTextTheyShow_IsInTheTablesAndFitsItsBoxInEveryLanguage()
    {
        var face = FontSet.BoldPath;
        Assert.True(File.Exists(face), $"the bold face is at {face}");
        var advances = Advances(face);
        // Width in multiples of the font size, taken from the widest line; a letter without a
        // measured advance counts as 0.6.
        float Width(string s) => s.Split('\n').Max(line => line.EnumerateRunes().Sum(r => advances.GetValueOrDefault(r.Value, 0.6f)));

        // Sets, because the same text is met again at many looks and should be reported once.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var tight = new SortedSet<string>(StringComparer.Ordinal);
        var languages = Others.Select(Translation.For).ToArray();
        foreach (var (scene, steps) in Visits)
        {
            var host = new TestHost(GameScenes.Create(), seed: 1);
            host.Load(scene);
            // A visit without steps is left to the autopilot; one with steps presses just those.
            var script = new PressScript(steps, autoplay: steps.Length == 0);
            host.Engine.Pilot = script.Apply;
            for (int frame = 0; frame < PlaySeconds * 60; frame++)
            {
                host.Frames(1);
                if (frame % 15 != 0) continue;
                foreach (var text in host.Scene.AllComponents.OfType<UIText>())
                {
                    // Hidden texts, rich texts and those without a letter, such as bare numbers,
                    // are not checked.
                    if (!text.IsActiveAndEnabled || text.Rich || !text.Text.Any(char.IsLetter)) continue;
                    if (!Known(text.Text))
                    {
                        missing.Add(Translation.KeyOf(text.Text));
                        continue;
                    }
                    // The box in the same unit as Width: 300 wide at font size 50 gives 6. A
                    // translation of width 8 would shrink to 0.75 and pass; one of width 9 would
                    // shrink to 0.67 and be reported.
                    float box = text.ScreenRect.Width / text.FontSize;
                    // Where the English itself is wider than the box, the translations are not
                    // judged by it.
                    if (box <= 0f || Width(text.Text) > box) continue;
                    foreach (var language in languages)
                    {
                        string shown = language.Of(text.Text);
                        if (box / Width(shown) < SmallestFit) tight.Add($"{language.Code}: \"{shown}\" ({scene}, {text.GameObject.Name})");
                    }
                }
            }
        }
        Assert.True(missing.Count == 0, "texts the English table lacks:\n" + string.Join("\n", missing));
        Assert.True(tight.Count == 0, $"translations too long for their box (below {SmallestFit:P0} of their size):\n" + string.Join("\n", tight));
    }

    // Each letter's advance per pixel of font size, from the face as the game rasterises it.
    static Dictionary<int, float> Advances(string face)
    {
        // Collects the letters of every language, English included, once each, so that one font
        // load covers them.
        var letters = new SortedSet<int>();
        foreach (var (code, _) in Translation.All)
            foreach (var line in Translation.Lines(code))
                foreach (var r in line.EnumerateRunes()) letters.Add(r.Value);
        var points = letters.ToArray();
        var bytes = File.ReadAllBytes(face);
        const int size = 64;
        var advances = new Dictionary<int, float>();
        fixed (byte* data = bytes)
        fixed (int* p = points)
        {
            // The arrays stay pinned while Raylib reads them. The glyphs it returns are unmanaged
            // memory and have to be unloaded after the advances are copied; dividing those by 64
            // makes them hold for any font size.
            var glyphs = Raylib.LoadFontData(data, bytes.Length, size, p, points.Length, FontType.Default);
            for (int i = 0; i < points.Length; i++) advances[glyphs[i].Value] = glyphs[i].AdvanceX / (float)size;
            Raylib.UnloadFontData(glyphs, points.Length);
        }
        return advances;
    }
}
