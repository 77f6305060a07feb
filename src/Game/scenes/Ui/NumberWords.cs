namespace Trials.Game.Scenes.Ui;

/// <summary>Small counts written out as words for the interface's lines ("Seven trials, three chances"); larger ones as digits.</summary>
public static class NumberWords
{
    static readonly string[] Words =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen", "twenty",
    ];

    /// <summary><paramref name="n"/> in lower-case words, or in digits beyond twenty or below zero.</summary>
    public static string Of(int n) => n >= 0 && n < Words.Length ? Words[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary><paramref name="n"/> in words with a capital, to open a line.</summary>
    public static string Capital(int n)
    {
        string word = Of(n);
        return char.ToUpperInvariant(word[0]) + word[1..];
    }
}
