using System.Numerics;
using System.Text.Json;
using Greasepaint.Content.Plans;

namespace Greasepaint.Content.Tour;

/// <summary>
/// A viewpoint's arguments as its plan file writes them, read by the action they are for when the plan is read: a
/// missing or mistyped one is a <see cref="PlanException"/> naming the file, the viewpoint and the argument.
/// </summary>
public sealed class ViewpointArgs(string file, string entry, IReadOnlyList<JsonElement> values)
{
    public int Count => values.Count;

    /// <summary>The action takes exactly this many arguments.</summary>
    public ViewpointArgs Expect(int count) => Expect(count, count);

    public ViewpointArgs Expect(int least, int most)
    {
        if (values.Count < least || values.Count > most)
        {
            var wanted = least == most ? $"{least}" : $"{least} to {most}";
            throw new PlanException(file, entry, "args", $"the action takes {wanted} argument{(most == 1 ? "" : "s")}, not {values.Count}");
        }
        return this;
    }

    public string Text(int i) => values[i].ValueKind == JsonValueKind.String ? values[i].GetString()! : throw Fault(i, "needs a text");

    public Vector3 Vector(int i)
    {
        var v = values[i];
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3) throw Fault(i, "needs three numbers [x, y, z]");
        var n = new float[3];
        for (var k = 0; k < 3; k++)
            n[k] = v[k].ValueKind == JsonValueKind.Number ? v[k].GetSingle() : throw Fault(i, "needs three numbers [x, y, z]");
        return new Vector3(n[0], n[1], n[2]);
    }

    /// <summary>A story item by the name plan files write (see <see cref="PlanItems"/>).</summary>
    public int Item(int i)
    {
        var name = Text(i);
        return PlanItems.TryGet(name, out var id) ? id : throw Fault(i, $"'{name}' is not an item ({string.Join(", ", PlanItems.Names)})");
    }

    /// <summary>One of a few names the action knows.</summary>
    public T OneOf<T>(int i, IReadOnlyDictionary<string, T> choices)
    {
        var name = Text(i);
        return choices.TryGetValue(name, out var chosen) ? chosen : throw Fault(i, $"'{name}' is not one of {string.Join(", ", choices.Keys)}");
    }

    public PlanException Fault(int i, string problem) => new(file, entry, $"args[{i}]", problem);
}
