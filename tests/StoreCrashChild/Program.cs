using System.Globalization;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;

// Two ways to be killed at random moments by the save store's crash tests:
//   <save file> <first value>     saves "k" = first, first + 1, ... for ever, and reports each value only after
//                                 its Save has returned, so the parent knows what must survive the kill.
//   recover <save file> <scratch> runs one recovery on a scratch copy first (so the real one is not slowed by the
//                                 first run of its code), says "ready", and on "go" opens the save file, which
//                                 recovers it from its backup, then says "done".
// A runtime of its own keeps the store's log lines off the output the parent reads.
EngineRuntime.Current = new EngineRuntime();
Log.ToConsole = false;
if (args.Length == 3 && args[0] == "recover") return Recover(args[1], args[2]);
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Greasepaint.StoreCrashChild <save file> <first value> | recover <save file> <scratch folder>");
    return 2;
}

// Ends by itself when the parent goes away (its end of the input pipe closes), so none is left behind.
var watcher = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true };
watcher.Start();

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

static int Recover(string saveFile, string scratch)
{
    Directory.CreateDirectory(scratch);
    var rehearsal = Path.Combine(scratch, "save.dat");
    var warm = new SaveStore(rehearsal);
    warm.Save("k", 1);
    warm.Save("k", 2);
    File.WriteAllText(rehearsal, "damaged");
    _ = new SaveStore(rehearsal).FileExists();

    Console.Out.WriteLine("ready");
    Console.Out.Flush();
    if (Console.In.ReadLine() != "go") return 1;
    _ = new SaveStore(saveFile).FileExists(); // the first look reads, and recovers, the file
    Console.Out.WriteLine("done");
    Console.Out.Flush();
    Console.In.ReadToEnd();
    return 0;
}
