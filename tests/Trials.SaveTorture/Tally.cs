using System.Globalization;

namespace Trials.SaveTorture;

/// <summary>Where in a save's cycle a kill landed, as the files left behind show it.</summary>
enum Outcome { BeforeFirstSave, DuringAWrite, AtASave, AfterRenameBeforeReport }

/// <summary>The kills so far, by where they landed, and every failure; shared by the workers.</summary>
sealed class Tally
{
    readonly int[] outcomes = new int[Enum.GetValues<Outcome>().Length];
    readonly List<string> failures = new();

    public int Kills { get; private set; }
    public int Failures { get { lock (failures) return failures.Count; } }
    public IReadOnlyList<string> FailureLines { get { lock (failures) return [.. failures]; } }

    public void Count(Outcome? outcome)
    {
        lock (failures)
        {
            Kills++;
            if (outcome is { } o) outcomes[(int)o]++;
        }
    }

    public Outcome? Fail(string why)
    {
        lock (failures) failures.Add(why);
        return null;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"save torture: {Kills} kills, {Failures} torn, empty or wrong files; kills landed during a write {outcomes[(int)Outcome.DuringAWrite]}, " +
        $"between a save's rename and its report {outcomes[(int)Outcome.AfterRenameBeforeReport]}, between writes {outcomes[(int)Outcome.AtASave]}, " +
        $"before the first save {outcomes[(int)Outcome.BeforeFirstSave]}");
}
