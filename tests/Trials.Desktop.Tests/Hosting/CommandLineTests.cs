namespace Trials.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Theory]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--unknown")]
    [InlineData("--seed")]
    public void Main_BadCommandLine_ExitsWithStatusTwoBeforeOpeningAWindow(params string[] args)
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(before);
        }
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("usage:", lines[0]);
    }
}
