/*
 * Checks how player settings survive the trip to disk, how Load deals with files that are damaged,
 * cut short or too large, and how the settings screen rebinds keys. Load always returns usable
 * settings: what it can't read falls back to the defaults, with one report, the old file kept
 * under another name and a readable file written in its place. The file tests work in a folder
 * made for each test and collect reports in a list, while the screen test needs no file and
 * collects changes instead.
 */
using Raylib_cs;
using Trials.Desktop.Settings;

namespace Trials.Desktop.Tests.Settings;

public sealed class PlayerSettingsFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), $"trials-settings-{Guid.NewGuid():N}");
    readonly List<string> reports = new();

    public PlayerSettingsFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FilePath => Path.Combine(folder, PlayerSettingsFile.FileName);

    [Fact]
    public void Load_WhatWasSaved_ComesBackTheSameAndReportsNothing()
    {
        var hold = KeyAction.All.Single(a => a.Id == "key_hold");
        var saved = PlayerSettings.Default.WithKey(hold, KeyboardKey.J) with { MusicVolume = 30, SoundVolume = 0, FullScreen = true, AdsOn = false, Ghost = false, Language = "tr" };
        PlayerSettingsFile.Save(folder, saved, reports.Add);
        Assert.Equal(saved, PlayerSettingsFile.Load(folder, reports.Add));
        // A folder that does not exist is a first start, not damage, so it gives the defaults with
        // no report.
        Assert.Equal(PlayerSettings.Default, PlayerSettingsFile.Load(Path.Combine(folder, "none yet"), reports.Add));
        Assert.Empty(reports);
    }

    [Fact]
    public void Load_ASettingLeftOut_KeepsItsDefaultWithoutComplaint()
    {
        // The file ends its lines with CR LF, so a reader that left the CR on the value would fail
        // to read 40.
        File.WriteAllText(FilePath, "PlaygroundTrials settings 1\r\nmusic_volume 40\r\n");
        Assert.Equal(PlayerSettings.Default with { MusicVolume = 40 }, PlayerSettingsFile.Load(folder, reports.Add));
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("not the header", "first line")]
    [InlineData("PlaygroundTrials settings 1\nmusic_volume 150\n", "0 to 100")]
    [InlineData("PlaygroundTrials settings 1\nsound_volume -5\n", "0 to 100")]
    [InlineData("PlaygroundTrials settings 1\nsound_volume loud\n", "0 to 100")]
    [InlineData("PlaygroundTrials settings 1\nfull_screen maybe\n", "on or off")]
    [InlineData("PlaygroundTrials settings 1\nvolume 10\n", "names no setting")]
    [InlineData("PlaygroundTrials settings 1\nkey_up Escape\n", "no key that can be bound")]
    [InlineData("PlaygroundTrials settings 1\nkey_up D\n", "same key")]
    [InlineData("PlaygroundTrials settings 1\nads on\nads off\n", "second time")]
    [InlineData("PlaygroundTrials settings 1\nlanguage ../../etc\n", "language needs")]
    [InlineData("", "empty")]
    public void Load_ADamagedFile_IsReportedKeptAsideAndReplacedByTheDefaults(string text, string why)
    {
        // The key_up D case clashes with steering right, which has D by default, so a key that is
        // valid alone can still damage the file. A repeated setting is refused too, rather than
        // letting the last one win.
        File.WriteAllText(FilePath, text);
        Assert.Equal(PlayerSettings.Default, PlayerSettingsFile.Load(folder, reports.Add));
        Assert.True(reports.Count == 1 && reports[0].Contains("damaged") && reports[0].Contains(why), $"one report saying why ('{why}'): {string.Join(" | ", reports)}");
        var aside = Directory.GetFiles(folder, PlayerSettingsFile.FileName + ".damaged-*");
        Assert.True(aside.Length == 1 && File.ReadAllText(aside[0]) == text, "the damaged file is kept aside as it was");
        Assert.True(reports[0].Contains(Path.GetFileName(aside[0])), "the report names where it went");
        // The defaults are written back at once, so the next Load finds a good file and does not
        // report the same damage again.
        Assert.Equal(PlayerSettingsFile.Format(PlayerSettings.Default), File.ReadAllText(FilePath));
    }

    [Fact]
    public void Load_AHugeValue_IsEchoedOnlyInPart()
    {
        File.WriteAllText(FilePath, "PlaygroundTrials settings 1\nmusic_volume " + new string('9', 60_000) + "\n");
        Assert.Equal(PlayerSettings.Default, PlayerSettingsFile.Load(folder, reports.Add));
        // The limit on length keeps a report readable whatever the file holds; the failure message
        // is cut to 400 characters for the same reason.
        Assert.True(reports.Single().Length < 400 && reports[0].Contains("music_volume"), reports[0][..Math.Min(400, reports[0].Length)]);
    }

    [Fact]
    public void Load_AFileCutShort_KeepsTheLinesThatRead_AndReportsTheRest()
    {
        var hold = KeyAction.All.Single(a => a.Id == "key_hold");
        var saved = PlayerSettings.Default.WithKey(hold, KeyboardKey.J) with { MusicVolume = 30, SoundVolume = 55, FullScreen = true, AdsOn = false, Captions = false };
        string full = PlayerSettingsFile.Format(saved);
        // Cut inside the line of the hold key, after the lines of the volumes, the switches and the four steering keys.
        string cut = full[..(full.IndexOf("key_hold", StringComparison.Ordinal) + 6)];
        File.WriteAllText(FilePath, cut);

        var read = PlayerSettingsFile.Load(folder, reports.Add);
        // The hold key is back at its default instead of J, because its line was the one lost; the
        // settings above it keep their saved values.
        Assert.Equal(PlayerSettings.Default with { MusicVolume = 30, SoundVolume = 55, FullScreen = true, AdsOn = false, Captions = false }, read);
        Assert.True(reports.Count == 1 && reports[0].Contains("key_h") && reports[0].Contains("were kept"), string.Join(" | ", reports));
        Assert.Equal(cut, File.ReadAllText(Directory.GetFiles(folder, PlayerSettingsFile.FileName + ".damaged-*").Single()));
        // The rewritten file holds what was kept, not the plain defaults, so a second Load gives
        // the same settings.
        Assert.Equal(PlayerSettingsFile.Format(read), File.ReadAllText(FilePath));
    }

    [Fact]
    public void Load_AFarTooLargeFileOrAFolderInItsPlace_IsReportedAndNothingIsLost()
    {
        File.WriteAllText(FilePath, "PlaygroundTrials settings 1\n" + new string('x', 100_000));
        Assert.Equal(PlayerSettings.Default, PlayerSettingsFile.Load(folder, reports.Add));
        Assert.Contains("far larger", reports.Single());

        // The name must be free before a folder can take it, as Load leaves a settings file there.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "mine.txt"), "keep me");
        // Without this the report from the large file would still be counted below.
        reports.Clear();
        Assert.Equal(PlayerSettings.Default, PlayerSettingsFile.Load(folder, reports.Add));
        Assert.True(reports.Count == 1 && reports[0].Contains("a folder, not a file"), string.Join(" | ", reports));
        Assert.Equal(PlayerSettingsFile.Format(PlayerSettings.Default), File.ReadAllText(FilePath));
        // The settings file is back under its own name by now, so the only folder that starts with
        // that name is the one moved aside, with its contents.
        var kept = Directory.GetDirectories(folder).Single(d => Path.GetFileName(d).StartsWith(PlayerSettingsFile.FileName, StringComparison.Ordinal));
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(kept, "mine.txt")));
    }

    [Fact]
    public void Screen_RebindingAKey_TakesTheNextBindableKeyAndSwapsWithTheActionThatHadIt()
    {
        var changes = new List<PlayerSettings>();
        var screen = new SettingsScreen(PlayerSettings.Default, changes.Add);
        int upRow = Array.FindIndex(SettingsScreen.Rows, r => r.Action?.Id == "key_up");
        screen.Move(upRow);
        screen.Activate();
        Assert.True(screen.Capturing?.Id == "key_up", "the row waits for its key");
        // KeyPressed returns true for a refused key as well: the screen has used the key press,
        // though no binding changed.
        Assert.True(screen.KeyPressed(KeyboardKey.Up) && screen.Capturing != null && screen.Message!.Contains("own job"), "an arrow is refused and the row keeps waiting");
        Assert.Empty(changes);
        Assert.True(screen.KeyPressed(KeyboardKey.D), "a bindable key is taken");
        var up = KeyAction.All.Single(a => a.Id == "key_up");
        var right = KeyAction.All.Single(a => a.Id == "key_right");
        // Up had W and right had D; swapping them keeps two actions from ever sharing a key, which
        // Load would refuse as damage.
        Assert.True(screen.Settings.KeyOf(up) == KeyboardKey.D && screen.Settings.KeyOf(right) == KeyboardKey.W, "steering right took up's old key");
        // The swap changes two bindings but is announced once, so a listener never sees the state
        // halfway, with one key bound twice.
        Assert.Single(changes);

        screen.Activate();
        screen.Back();
        // Back undoes one step at a time: first it ends the wait for a key, and only then does it
        // close the screen.
        Assert.True(screen.Capturing == null && !screen.Closed, "Esc while waiting keeps the key and the screen");
        screen.Back();
        Assert.True(screen.Closed, "Esc again closes the screen");
    }
}
