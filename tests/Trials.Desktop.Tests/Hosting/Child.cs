using System.Diagnostics;

namespace Trials.Desktop.Tests.Hosting;

/// <summary>One of the programs built beside the tests, run as a process of its own so that it can be killed or crash.</summary>
sealed class Child : IDisposable
{
    readonly Process process;

    public Child(string program, IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program + ".dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        environment?.Invoke(info.Environment);
        process = Process.Start(info)!;
    }

    static string DotnetHost()
    {
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }

    public int Id => process.Id;

    /// <summary>Reads its output up to the line <paramref name="expected"/>; false when it ended without one.</summary>
    public bool Ready(string expected = "ready")
    {
        for (string? line; (line = process.StandardOutput.ReadLine()) != null;)
            if (line == expected) return true;
        return false;
    }

    /// <summary>Ends it as a power cut or the system would: SIGKILL, no chance to clean up.</summary>
    public int Kill()
    {
        process.Kill();
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Closes its input, waits for it to end of itself and gives its status and what it printed.</summary>
    public (int Status, string Output, string Error) Finish()
    {
        process.StandardInput.Close();
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, error.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
