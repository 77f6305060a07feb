using System.Globalization;
using Trials.Desktop.Hosting;
using Trials.SaveProbe;

// Opens a save folder as the game does at start (same code, no window), sets the KEY VALUE pairs it is given
// and flushes them, prints "ready", then waits for its standard input to close, a shutdown signal, or to be killed.
// With --churn it writes one generation of a save after another instead, printing "saved N" after each, until killed.
bool churn = args.Length == 2 && args[1] == "--churn";
if (args.Length == 0 || (args.Length % 2 == 0 && !churn))
{
    Console.Error.WriteLine("usage: Trials.SaveProbe DIR [KEY VALUE]... | Trials.SaveProbe DIR --churn");
    return 2;
}
using var store = HostStart.OpenSave(args[0], message => Console.WriteLine($"notice: {message}"));
if (store == null) return 1;
if (churn)
{
    Console.WriteLine("ready");
    for (int g = store.GetInt(Generations.Key) + 1; ; g++)
    {
        Generations.Write(store, g);
        store.Flush();
        Console.WriteLine($"saved {g}");
    }
}
for (int i = 1; i < args.Length; i += 2) store.SetInt(args[i], int.Parse(args[i + 1], CultureInfo.InvariantCulture));
if (args.Length > 1) store.Flush();
// It leaves as the game does on a shutdown signal, or once its input closes.
using var signalled = new ManualResetEventSlim();
using var signals = new ShutdownSignals(signalled.Set);
Console.WriteLine("ready");
var inputClosed = Task.Run(() => Console.In.ReadToEnd());
Task.WaitAny(inputClosed, Task.Run(signalled.Wait));
if (signalled.IsSet) Console.WriteLine("left on a signal");
return 0;
