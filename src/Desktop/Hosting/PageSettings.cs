/*
 * Load turns the file into a PageAddresses in two stages. A failure of the file as a whole,
 * whether absent, unreadable, malformed or not an object, logs one line and gives
 * PageAddresses.None. Otherwise Read judges each entry alone, so one bad address costs only its
 * own button.
 */
using System.Text.Json;
using Trials.Game.Frontend;

namespace Trials.Desktop.Hosting;

/// <summary>
/// Reads the outside page addresses from pages.json beside the executable. Anything missing or not an
/// absolute http or https address is left out with a log line, so its button does nothing.
/// </summary>
static class PageSettings
{
    public const string FileName = "pages.json";

    public static PageAddresses Load(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            log($"{FileName} not found next to the game; the page buttons will do nothing.");
            return PageAddresses.None;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // TryGetProperty throws InvalidOperationException on a root such as [] or "x", which
            // the catch below does not cover, so the kind is checked before any Read.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log($"{FileName} must hold one object of page names and addresses; the page buttons will do nothing.");
                return PageAddresses.None;
            }
            var root = doc.RootElement;
            return new PageAddresses(Read(root, "rateUs", log), Read(root, "promotedGame", log), Read(root, "social", log));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"{FileName} could not be read ({e.Message}); the page buttons will do nothing.");
            return PageAddresses.None;
        }
    }

    /// <summary>
    /// Property names match case-sensitively: "RateUs" in the file counts as a missing "rateUs".
    /// </summary>
    static Uri? Read(JsonElement root, string name, Action<string> log)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            log($"{FileName} has no \"{name}\" address; that button will do nothing.");
            return null;
        }
        // The kind comes first because GetString throws on a number or an object. A JSON null also
        // stops here and is logged as a bad address, not a missing one.
        if (value.ValueKind == JsonValueKind.String
            && Uri.TryCreate(value.GetString(), UriKind.Absolute, out var address)
            && PageAddresses.IsWebAddress(address))
            return address;
        log($"{FileName}: \"{name}\" is not an http or https address; that button will do nothing.");
        return null;
    }
}
