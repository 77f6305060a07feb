/*
 * Turns deployment JSON into page addresses and ad-unit identifiers, keeping whatever is usable.
 * Parse checks the text and its root, Section fetches the two inner objects, and Page and Unit
 * then read one entry each. Text that does not parse, or a root that is not an object, gives None;
 * a fault further in costs only its own section or entry. Problems go to the caller's callback as
 * they are met.
 */
using System.Text.Json;
using Trials.Platform.Ads;
using Trials.Platform.Files;

namespace Trials.Platform.Services;

/// <summary>
/// What a deployment sets: the outside page addresses and the four ad-unit identifiers, read from one JSON
/// object. Anything missing or malformed is reported in plain words and left out, so only its button or its
/// kind of ad is off.
/// </summary>
public sealed record DeploymentSettings(PageAddresses Pages, AdUnits AdUnits)
{
    public const string FileName = "deployment.json";

    public static readonly DeploymentSettings None = new(PageAddresses.None, AdUnits.None);

    /// <summary>Reads the settings from <paramref name="json"/>; each problem goes to <paramref name="problem"/> as one line.</summary>
    public static DeploymentSettings Parse(string json, Action<string> problem)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            problem($"{FileName} is not valid JSON ({OutsideFile.Echo(e.Message)}); every page button and every ad is off.");
            return None;
        }
        // The elements read below belong to the document and cannot be used once it is disposed,
        // so only strings and Uri objects leave this block.
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws on anything but an object, so a root such as [] has to be
            // turned away first.
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem($"{FileName} must hold one object with \"pages\" and \"adUnits\"; every page button and every ad is off.");
                return None;
            }
            var pages = Section(root, "pages", problem);
            var units = Section(root, "adUnits", problem);
            // Arguments go by position and share a type within each record, so two swapped names
            // would still compile.
            return new DeploymentSettings(
                new PageAddresses(Page(pages, "rateUs", problem), Page(pages, "promotedGame", problem), Page(pages, "otherGame", problem),
                    Page(pages, "studioGames", problem), Page(pages, "social", problem)),
                new AdUnits(Unit(units, "appOpen", problem), Unit(units, "interstitial", problem), Unit(units, "banner", problem),
                    Unit(units, "rewarded", problem)));
        }
    }

    static JsonElement? Section(JsonElement root, string name, Action<string> problem)
    {
        // A section of another kind, such as "pages": null, counts as missing.
        if (root.TryGetProperty(name, out var section) && section.ValueKind == JsonValueKind.Object) return section;
        problem($"{FileName} has no \"{name}\" object; everything it would set is off.");
        return null;
    }

    static Uri? Page(JsonElement? pages, string name, Action<string> problem)
    {
        // Section has already reported the missing object, so its entries add no lines of their
        // own.
        if (pages is not { } section) return null;
        if (!section.TryGetProperty(name, out var value))
        {
            problem($"{FileName}: pages has no \"{name}\" address; that button will do nothing.");
            return null;
        }
        // The kind is tested first because GetString throws on a number or an object. Absolute
        // addresses of other schemes, such as mailto, parse but fail the last test.
        if (value.ValueKind == JsonValueKind.String
            && Uri.TryCreate(value.GetString(), UriKind.Absolute, out var address)
            && PageAddresses.IsWebAddress(address))
            return address;
        problem($"{FileName}: pages.{name} is not an http or https address; that button will do nothing.");
        return null;
    }

    static string Unit(JsonElement? units, string name, Action<string> problem)
    {
        if (units is not { } section) return "";
        if (!section.TryGetProperty(name, out var value))
        {
            problem($"{FileName}: adUnits has no \"{name}\" identifier; those ads are off.");
            return "";
        }
        // A value that is not a string becomes null and is left to IsValid, sharing the report for
        // malformed identifiers.
        string? unit = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (AdUnits.IsValid(unit)) return unit!;
        problem($"{FileName}: adUnits.{name} is not a valid ad-unit identifier ({AdUnits.Rule}); those ads are off.");
        return "";
    }
}
