/*
 * Checks how the deployment file's text becomes page addresses and ad units, and what is reported
 * when parts of it are bad. Each test passes JSON through Parse, which hands back the settings
 * with the list of problems gathered by the callback. One bad entry costs only itself, while a
 * file that cannot be used gives the empty settings; in both cases parsing returns and does not
 * throw.
 */
using Trials.Platform.Services;

namespace Trials.Tests.Platform;

public sealed class DeploymentSettingsTests
{
    /// <summary>
    /// Other tests damage this text by exact replacement, so its spacing matters: a fragment that
    /// no longer matches leaves the file good and the test fails.
    /// </summary>
    const string Good = """
        { "pages": { "rateUs": "https://a.example/rate", "promotedGame": "https://a.example/one", "otherGame": "http://a.example/two",
                     "studioGames": "https://a.example/all", "social": "https://a.example/social" },
          "adUnits": { "appOpen": "house/app-open", "interstitial": "house/interstitial", "banner": "house/banner", "rewarded": "house/rewarded" } }
        """;

    static (DeploymentSettings Settings, List<string> Problems) Parse(string json)
    {
        var problems = new List<string>();
        return (DeploymentSettings.Parse(json, problems.Add), problems);
    }

    [Fact]
    public void GoodFile_SetsEveryPageAndUnit_WithoutAWord()
    {
        var (settings, problems) = Parse(Good);
        Assert.Empty(problems);
        Assert.Equal(AdUnits.House, settings.AdUnits);
        // A plain http address is accepted as well as https.
        Assert.Equal(new Uri("http://a.example/two"), settings.Pages.OtherGame);
        Assert.Equal(new Uri("https://a.example/social"), settings.Pages.Social);
    }

    [Theory]
    [InlineData("\"rewarded\": \"house/rewarded\"", "\"rewarded\": \"rm -rf /; x\"", "adUnits.rewarded is not a valid ad-unit identifier")]
    [InlineData("\"banner\": \"house/banner\"", "\"banner\": 12", "adUnits.banner is not a valid ad-unit identifier")]
    [InlineData("\"appOpen\": \"house/app-open\", ", "", "adUnits has no \"appOpen\" identifier")]
    public void BadUnit_TurnsOnlyItsKindOff_WithAClearMessage(string from, string to, string message)
    {
        var (settings, problems) = Parse(Good.Replace(from, to));
        Assert.Contains(problems, p => p.Contains(message));
        // Exactly one problem is allowed, so a bad unit may not bring complaints about its
        // neighbours.
        Assert.Single(problems);
        var units = settings.AdUnits;
        // An ad kind that is off has an empty identifier; one of the four must be empty and the
        // other three kept.
        Assert.Equal(1, new[] { units.AppOpen, units.Interstitial, units.Banner, units.Rewarded }.Count(u => u == ""));
    }

    [Theory]
    [InlineData("https://a.example/rate", "file:///etc/passwd")]
    [InlineData("https://a.example/rate", "javascript:alert(1)")]
    [InlineData("https://a.example/rate", "not an address")]
    public void PageThatIsNotAWebAddress_IsLeftOut_WithAClearMessage(string from, string to)
    {
        var (settings, problems) = Parse(Good.Replace(from, to));
        // A refused page is null, whether the text has another scheme or is no address at all.
        Assert.Null(settings.Pages.RateUs);
        Assert.Contains(problems, p => p.Contains("pages.rateUs is not an http or https address"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{}")]
    public void DamagedFile_TurnsEverythingOff_AndSaysSo(string json)
    {
        var (settings, problems) = Parse(json);
        // Even {}, which is valid JSON, must be reported, because it holds neither section.
        Assert.NotEmpty(problems);
        Assert.Equal(AdUnits.None, settings.AdUnits);
        Assert.Equal(PageAddresses.None, settings.Pages);
    }

    [Fact]
    public void DamagedFile_WithAHugeToken_EchoesOnlyItsStart()
    {
        // The 50,000 letters form one invalid token, which a message quoting it whole would repeat
        // in full.
        var (_, problems) = Parse("{ \"pages\": " + new string('f', 50_000) + " }");
        string problem = problems.Single();
        // The message argument is built even when the check passes, so Min keeps the slice inside
        // a short text.
        Assert.True(problem.Length < 400, problem[..Math.Min(400, problem.Length)]);
    }
}
