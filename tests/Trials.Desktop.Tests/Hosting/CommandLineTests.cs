/*
 * Runs the program's entry point inside the test process with bad arguments and expects status 2
 * and a single usage line on the error stream.
 */
namespace Trials.Desktop.Tests.Hosting;

[Collection(ConsoleCapture.Name)]
public class CommandLineTests
{
    [Theory]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--unknown")]
    [InlineData("--seed")]
    public void Main_BadCommandLine_ExitsWithStatusTwoBeforeOpeningAWindow(params string[] args)
    {
        int status = 0;
        var (_, error) = ConsoleCapture.Run(() => status = Program.Main(args));
        Assert.Equal(2, status);
        // The empty piece after the last newline is dropped, so it does not count.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("usage:", lines[0]);
    }
}
