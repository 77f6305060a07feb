/*
 * Feeds damaged or odd text to three readers and checks that it is either taken in a sound state
 * or refused with short reports. Settings and Deployment mutate a sound file, write it to a folder
 * of its own and load it back, while Press joins its line from word lists and plays accepted steps
 * in a headless scene. The cases run through the Bounds passed in, which also receives the
 * failures. One seeded generator serves all three, so the order of the calls and their case counts
 * decide which inputs come up, and repeating a failing case needs the same seed and the same calls
 * before it.
 */
using System.Text;
using Trials.Desktop.Hosting;
using Trials.Desktop.Options;
using Trials.Desktop.Settings;
using Trials.Game.Scenes;
using Trials.Platform.Hosting;
using Trials.Platform.Services;

namespace Trials.Fuzz;

/// <summary>
/// The smaller outside inputs: the player's settings file, the deployment file and the command line's press steps,
/// damaged at random from their sound forms. Each must read to something sound, or be refused in a line of plain words.
/// </summary>
sealed class TextFuzz(int seed, string folder)
{
    // A notice the player reads, not a screenful.
    const int LongestReport = 600;

    readonly Random dice = new(seed);

    static readonly string[] Awkward =
        ["", " ", "-1", "0", "101", "NaN", "Infinity", "1e308", "99999999999999999999", "on", "off", "\t", "\0", "\uFEFF", "é", "\r",
         "Escape", "F11", "999", "http://", "javascript:alert(1)", "file:///etc/passwd", "{", "}", "[", "\"", "null", "true"];

    /// <summary>
    /// Applies one to three changes in a row, each working on the result of the one before, so a
    /// text may be cut short and then grow again.
    /// </summary>
    string Mutate(string sound)
    {
        var text = new StringBuilder(sound);
        for (int n = dice.Next(1, 4); n > 0; n--)
        {
            // The upper bound is one past the length, so a position may be the very end: right for
            // an insert, but the replace and remove cases must clamp it.
            int at = dice.Next(text.Length + 1);
            switch (dice.Next(6))
            {
                // An empty text has no character to replace, so the guard sends it to the default
                // case, which then removes nothing.
                case 0 when text.Length > 0: text[Math.Min(at, text.Length - 1)] = (char)dice.Next(1, 0x3000); break;
                case 1: text.Insert(at, Awkward[dice.Next(Awkward.Length)]); break;
                case 2: text.Length = Math.Min(at, text.Length); break;
                case 3: text.Insert(at, new string((char)dice.Next(32, 127), dice.Next(1, 70_000))); break;
                case 4:
                    // Repeats one existing line at the end, which gives the reader a duplicate
                    // entry.
                    var lines = text.ToString().Split('\n');
                    text.Append('\n').Append(lines[dice.Next(lines.Length)]);
                    break;
                // The count is cut to what remains: with 10 characters, position 8 and a draw of
                // 15, just 2 are removed.
                default: text.Remove(Math.Min(at, text.Length), Math.Min(dice.Next(1, 20), text.Length - Math.Min(at, text.Length))); break;
            }
        }
        return text.ToString();
    }

    public void Settings(Bounds bounds, int cases)
    {
        string sound = PlayerSettingsFile.Format(PlayerSettings.Default with { MusicVolume = 40 });
        for (int i = 0; i < cases; i++)
        {
            // Drawn outside the guarded run, so the random sequence does not depend on how the
            // reader behaves.
            string text = Mutate(sound);
            bounds.Run($"settings #{i}", () =>
            {
                string dir = Fresh();
                File.WriteAllText(Path.Combine(dir, PlayerSettingsFile.FileName), text);
                var reports = new List<string>();
                var read = PlayerSettingsFile.Load(dir, reports.Add);
                // Checked even when something was reported, since a refusal still returns settings
                // that the caller would use. 0 and 100 are in range, and no key may appear twice.
                if (read.MusicVolume is < 0 or > 100 || read.SoundVolume is < 0 or > 100 || read.Keys.Distinct().Count() != read.Keys.Count)
                    bounds.Fail($"settings #{i}", "read to settings that are not sound");
                Check(bounds, $"settings #{i}", reports);
                return reports.Count == 0 ? "read" : "refused";
            });
        }
    }

    public void Deployment(Bounds bounds, int cases)
    {
        // Needs the deployment file beside the test binaries; if it is missing, this throws before
        // the first case.
        string sound = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, DeploymentSettings.FileName));
        for (int i = 0; i < cases; i++)
        {
            string text = Mutate(sound);
            bounds.Run($"deployment #{i}", () =>
            {
                string dir = Fresh();
                File.WriteAllText(Path.Combine(dir, DeploymentSettings.FileName), text);
                var reports = new List<string>();
                var read = SettingsFile.Load(dir, reports.Add);
                // A null page counts as sound, so a damaged address may be dropped but not kept.
                foreach (var page in new[] { read.Pages.RateUs, read.Pages.PromotedGame, read.Pages.OtherGame, read.Pages.StudioGames, read.Pages.Social })
                    if (page != null && !PageAddresses.IsWebAddress(page)) bounds.Fail($"deployment #{i}", $"a page that is no web address was kept: {page}");
                Check(bounds, $"deployment #{i}", reports);
                return reports.Count == 0 ? "read" : "refused";
            });
        }
    }

    static readonly string[] Verbs = ["wait", "hold", "release", "play", "win", "lose", "cross", "glass", "btnstart", "PlayButton", "GameModeBase", "tap", "", "Hold"];

    public void Press(Bounds bounds, int cases)
    {
        var scenes = GameScenes.Create();
        for (int i = 0; i < cases; i++)
        {
            var steps = Enumerable.Range(0, dice.Next(0, 4)).Select(_ =>
            {
                string verb = Verbs[dice.Next(Verbs.Length)];
                // One step in three is a bare verb; the rest carry an argument, as in
                // "hold:Escape". No word in either list holds a comma, so joining keeps the number
                // of steps.
                return dice.Next(3) == 0 ? verb : $"{verb}:{Awkward[dice.Next(Awkward.Length)]}";
            }).ToArray();
            string line = string.Join(',', steps);
            bounds.Run($"--press '{line}'", () =>
            {
                var parsed = OptionParser.Parse(["--scene", "Level1", "--press", line]);
                if (parsed.Options == null) return "refused";
                // A line can parse and still be refused here, where its steps are checked against
                // the scenes.
                if (PressScript.Problem(parsed.Options.Press, scenes) != null) return "refused";
                // What is taken must run: a few seconds of the scene with the steps, each bounded by its give-up.
                var host = new TestHost(scenes, 1);
                host.Load("Level1");
                var script = new PressScript(parsed.Options.Press);
                host.Engine.Pilot = script.Apply;
                host.Frames(180);
                return "ran";
            });
        }
    }

    /// <summary>
    /// The limit is for each report, not their sum: 600 characters pass, 601 fail.
    /// </summary>
    static void Check(Bounds bounds, string name, List<string> reports)
    {
        foreach (var r in reports)
            if (r.Length > LongestReport) bounds.Fail(name, $"a report of {r.Length} characters");
    }

    int made;

    /// <summary>
    /// Settings and Deployment share the counter, so no case loads a file left by an earlier one.
    /// </summary>
    string Fresh()
    {
        string dir = Path.Combine(folder, $"text-{made++}");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
