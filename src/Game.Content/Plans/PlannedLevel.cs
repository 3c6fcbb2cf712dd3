using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>
/// A level's plan read and checked, and then its things built. Code gives behaviour to a built thing by its name:
/// <see cref="Thing"/> finds the one part of that name anywhere under the level's things, and a name that is missing
/// or used twice is an error naming the file, so code and plan cannot drift apart silently.
/// </summary>
public sealed class PlannedLevel
{
    private readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);
    private readonly PartBuilder builder;

    public string File { get; }
    public LevelPlan Plan { get; }

    private PlannedLevel(string file, LevelPlan plan, PartBuilder builder)
    {
        File = file;
        Plan = plan;
        this.builder = builder;
    }

    /// <summary>Reads and checks the level's plan (Data/Levels/<paramref name="level"/>.json); nothing is built yet.</summary>
    public static PlannedLevel Read(EngineRuntime runtime, string level, PlanMaterials materials)
    {
        var file = $"Levels/{level}.json";
        return Check(file, PlanFiles.Read<LevelPlan>(runtime, file), materials, PrefabLibrary.Load(runtime));
    }

    /// <summary>Checks a plan already read (<paramref name="file"/> is what its errors call it); nothing is built yet.</summary>
    public static PlannedLevel Check(string file, LevelPlan plan, PlanMaterials materials, PrefabLibrary prefabs)
    {
        materials.AddPaints(file, plan.Materials);
        var builder = new PartBuilder(file, materials, prefabs);
        LevelChecks.Check(file, plan, builder);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < plan.Things.Count; i++)
        {
            var thing = plan.Things[i];
            builder.Check(thing, $"things[{i}]");
            if (!names.Add(thing.Name)) throw new PlanException(file, $"things[{i}] ({thing.Name})", "name", "two things have this name");
            if (plan.Rooms.Exists(r => r.Name == thing.Name)) throw new PlanException(file, $"things[{i}] ({thing.Name})", "name", "a room has this name");
        }
        return new PlannedLevel(file, plan, builder);
    }

    /// <summary>
    /// Builds the rooms (under "House"), then the doors the plan makes (under "Doors"): code that gives them
    /// behaviour finds them by name (<see cref="Thing"/>), as it finds the things.
    /// </summary>
    public void BuildRooms()
    {
        built["#rooms"] = PlannedHouse.BuildRooms(Plan, builder, RoomsRoot);
        built["#doors"] = PlannedHouse.BuildDoors(Plan, builder, DoorsRoot);
    }

    /// <summary>The rooms' cells and the doorways' portals; after every door, the code-made ones too, is built.</summary>
    public void BuildCells() => PlannedHouse.BuildCells(Plan, "Cells");

    public const string RoomsRoot = "House", DoorsRoot = "Doors";

    /// <summary>The room of that name as the plan writes it.</summary>
    public RoomPlan Room(string name) =>
        Plan.Rooms.Find(r => r.Name == name) ?? throw new PlanException(File, "rooms", "name", $"no room is named '{name}'");

    /// <summary>Builds every placed thing at the scene's root, in the file's order.</summary>
    public void BuildThings()
    {
        foreach (var thing in Plan.Things) built[thing.Name] = builder.Build(null, thing);
    }

    /// <summary>Builds one placed thing by name (a level whose code builds its things in its own order).</summary>
    public GameObject BuildThing(string name)
    {
        var thing = Plan.Things.Find(t => t.Name == name) ?? throw new PlanException(File, "things", "name", $"no thing is named '{name}'");
        var made = builder.Build(null, thing);
        built[name] = made;
        return made;
    }

    /// <summary>The one built part named <paramref name="name"/> under the level's built things.</summary>
    public GameObject Thing(string name)
    {
        GameObject? found = null;
        foreach (var root in built.Values) Find(root.Transform, name, ref found);
        return found ?? throw new PlanException(File, "things", "name", $"no part is named '{name}'");
    }

    private void Find(Transform at, string name, ref GameObject? found)
    {
        if (at.GameObject.Name == name)
        {
            if (found is not null) throw new PlanException(File, "things", "name", $"'{name}' names more than one part; code needs a name of its own");
            found = at.GameObject;
        }
        foreach (var child in at.Children) Find(child, name, ref found);
    }
}
