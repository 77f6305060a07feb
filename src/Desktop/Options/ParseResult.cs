namespace Trials.Desktop.Options;

/// <summary>The command line read: options to run with, a request for help, or the mistake in it.</summary>
sealed record ParseResult(LaunchOptions? Options, bool HelpWanted, string? Error)
{
    public static ParseResult Run(LaunchOptions options) => new(options, false, null);
    public static readonly ParseResult Help = new(null, true, null);
    public static ParseResult Fail(string error) => new(null, false, error);
}
