using System.Globalization;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

// Saves "k" = start, start + 1, ... into the given save file until it is killed, and reports each
// value only after its Save has returned, so the parent knows what must survive the kill.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Greasepaint.StoreCrashChild <save file> <first value>");
    return 2;
}

// Ends by itself when the parent goes away (its end of the input pipe closes), so none is left behind.
var watcher = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true };
watcher.Start();

Log.ToConsole = false;
var store = new SaveStore(args[0]);
var first = int.Parse(args[1], CultureInfo.InvariantCulture);
var padding = new List<int>(4096);
for (var n = 0; n < 4096; n++) padding.Add(n); // a file of some size, so a kill often lands mid-write

var stdout = Console.Out;
for (var i = first; ; i++)
{
    store.Save("pad", padding);
    store.Save("k", i);
    stdout.WriteLine("saved " + i.ToString(CultureInfo.InvariantCulture));
    stdout.Flush();
}
