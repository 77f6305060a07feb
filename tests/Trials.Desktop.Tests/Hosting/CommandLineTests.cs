/*
 * Gives Program.Main command lines it has to refuse and checks for status 2 and a single usage
 * line on standard error, in the console collection because the capture swaps the process-wide
 * console.
 */
namespace Trials.Desktop.Tests.Hosting;

[Collection(ConsoleCapture.Name)]
public class CommandLineTests
{
    [Theory]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--unknown")]
    [InlineData("--seed")]
    [InlineData("--press", "hold:999")]
    [InlineData("--press", "hold:-1")]
    [InlineData("--press", "release:40")]
    [InlineData("--press", "btnstart,NoSuchButton")]
    [InlineData("--press", "hold:Shift")]
    [InlineData("--press", "tap:W")]
    [InlineData("--press", ",")]
    public void Main_BadCommandLine_ExitsWithStatusTwoBeforeOpeningAWindow(params string[] args)
    {
        int status = 0;
        var (_, error) = ConsoleCapture.Run(() => status = Program.Main(args));
        Assert.Equal(2, status);
        // Dropping empty entries discards the piece after the final newline, so one printed line
        // counts as one.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("usage:", lines[0]);
    }
}
