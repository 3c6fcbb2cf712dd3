using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Engine.AI;

/// <summary>
/// A tree's shared variables by name: scene objects (such as "targetObject" and "target"), points that may be
/// unset (a last known place) and flags. Typed stores, so reading and writing them allocates nothing.
/// </summary>
public sealed class TreeVariables : ICopiedWithTemplate
{
    // Sized up front: the first point or flag set in the middle of a hunt must not allocate.
    private readonly Dictionary<string, GameObject?> objects = new(8, StringComparer.Ordinal);
    private readonly Dictionary<string, Vector3> points = new(8, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> flags = new(8, StringComparer.Ordinal);

    public void SetObject(string name, GameObject? value) => objects[name] = value;

    /// <summary>The object, or null when unset or destroyed.</summary>
    public GameObject? GetObject(string name) =>
        objects.TryGetValue(name, out var value) && value.Alive() ? value : null;

    public void SetPoint(string name, Vector3 value) => points[name] = value;

    public bool TryGetPoint(string name, out Vector3 value) => points.TryGetValue(name, out value);

    public bool HasPoint(string name) => points.ContainsKey(name);

    public void ClearPoint(string name) => points.Remove(name);

    public void SetFlag(string name, bool value) => flags[name] = value;

    public bool GetFlag(string name) => flags.TryGetValue(name, out var value) && value;

    /// <summary>A copied object keeps the bindings its template was authored with, in a store of its own.</summary>
    object ICopiedWithTemplate.CopyForClone()
    {
        var copy = new TreeVariables();
        foreach (var kv in objects) copy.objects[kv.Key] = kv.Value;
        foreach (var kv in points) copy.points[kv.Key] = kv.Value;
        foreach (var kv in flags) copy.flags[kv.Key] = kv.Value;
        return copy;
    }
}
