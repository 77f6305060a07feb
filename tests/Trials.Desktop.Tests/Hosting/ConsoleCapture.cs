namespace Trials.Desktop.Tests.Hosting;

/// <summary>What code prints while it runs; the tests that swap the console run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCapture
{
    public const string Name = "Console";

    public static (string Output, string Error) Run(Action action)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var (before, beforeError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            action();
        }
        finally
        {
            Console.SetOut(before);
            Console.SetError(beforeError);
        }
        return (output.ToString(), error.ToString());
    }
}
