using System.Globalization;
using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Settings;
using Greasepaint.Game.Tests.Scenes;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Power;
using Key = Greasepaint.Engine.Input.Key;

// The way in and out, to be killed at random moments by its kill test: on the data folder given, the menu, Play
// (a new game over any saved one), the house; the bedroom key from the kitchen drawer, the candle once the power
// is back, the bedroom door opened with the key, the teddy bear; a pause (which saves) after each, then pauses for
// ever. Each line goes out only once what it reports has been written:
//   menu            the menu is up and Play is about to be pressed
//   new game        any saved game is gone; a new one starts
//   house           the house has started
//   picked <id>     the item was taken
//   opened <door>   the door was opened with its key, which is used up
//   paused          a pause has saved the game
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Greasepaint.FlowCrashChild <data folder> <seed>");
    return 2;
}

// Ends by itself when the parent goes away (its end of the input pipe closes), so none is left behind.
var watcher = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true };
watcher.Start();

var folder = args[0];
var seed = int.Parse(args[1], CultureInfo.InvariantCulture);
using var host = new HeadlessHost(seed: seed, frameTime: 1f / 60f, dataDir: folder);
EngineRuntime.Current = host.Runtime;
Log.ToConsole = false;
ContentBoot.Initialize();
// A player who has been through the first start's screens before.
Stores.Preferences.SetInt(FirstStartGate.WarningSeenKey, 1);
Stores.Preferences.SetInt(FirstStartGate.BrightnessSetKey, 1);
SceneCatalog.RegisterAll(host.Scenes);
host.Load(host.Scenes.NameOf(0));
host.Tick(2);
host.TapKey(Key.Escape); // the app-open card that greets the start

Say("menu");
Require(host.PressButton("PlayButton"), "Play");
if (host.PressButton("ConfirmNewGameButton")) Require(!Stores.Save.FileExists(), "the saved game to go");
Say("new game");
for (var i = 0; i < 60 * 60 && host.Scenes.ActiveSceneName != "scene1"; i++)
{
    // The arrival's dialog, the first time: read through it.
    if (i % 10 == 0 && !host.PressButton("SkipButton")) host.PressButton("NextButton");
    host.Tick();
}
Require(host.Scenes.ActiveSceneName == "scene1", "the house");
host.Tick(5);
Say("house");

var pilot = new Scene1Pilot(host);
pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
pilot.Aim(Centre("KitchenDoor"));
pilot.Press(Key.E);
host.TickSeconds(1.2f);
pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.InFrontOfDrawer);
pilot.Aim(Scene1Kitchen.DrawerFront);
pilot.Press(Key.E);
host.TickSeconds(0.8f);
Take(pilot, "BedroomKey", Scene1Ids.BedroomKey);
Pause();

GameObject.FindObjectOfType<FuseController>()!.PoweredUp();
pilot.FollowRoute(Scene1Layout.KitchenInside, new Vector3(-2.6f, 0f, -8f));
Take(pilot, "Candle", Scene1Ids.Candle);
Pause();

pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
pilot.Aim(Centre("BedroomDoor"));
pilot.Press(Key.Digit1);
pilot.Press(Key.E);
Require(GameObject.Find("BedroomDoor")!.GetComponent<Door>()!.ID == -1, "the bedroom door to take its key");
Say("opened BedroomDoor");
host.TickSeconds(1.2f);
Pause();

pilot.FollowRoute(Scene1Layout.BedroomInside, Scene1Layout.BesideTheBed);
Take(pilot, "TeddyBear", Scene1Ids.TeddyBear);
for (;;)
{
    Pause();
    host.Tick(3);
}

void Take(Scene1Pilot at, string name, int id)
{
    var item = GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} in the house");
    at.Aim(item.Transform.Position);
    at.Press(Key.E);
    Require(!item.Alive() || !item.ActiveInHierarchy, $"{name} to be taken");
    host.Tick();
    Say("picked " + id.ToString(CultureInfo.InvariantCulture));
}

void Pause()
{
    host.Runtime.NotifyApplicationPause(true);
    Say("paused");
    host.Runtime.NotifyApplicationPause(false);
    if (host.PressButton("ResumeButton")) host.Tick();
}

static Vector3 Centre(string door) =>
    GameObject.Find(door)!.GetComponent<BoxCollider>()!.WorldBounds.Center with { Y = 1.2f };

static void Say(string line)
{
    Console.Out.WriteLine(line);
    Console.Out.Flush();
}

static void Require(bool ok, string what)
{
    if (ok) return;
    Console.Error.WriteLine("The flow did not get " + what + ".");
    Console.Error.Flush();
    Environment.Exit(3);
}
