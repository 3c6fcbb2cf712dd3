using System.Collections;
using System.Reflection;

namespace Greasepaint.Engine.Core;

/// <summary>
/// Copies a template object with its children and components. References that point inside the template
/// are pointed at the matching part of the copy, as an author expects of a prefab copy.
/// </summary>
internal static class Instantiator
{
    public static GameObject Copy(GameObject template, Transform? parent) =>
        (GameObject)Copy(template, template, parent);

    /// <summary>Copies the template's object and returns the copy of <paramref name="part"/> (the object or one of its components).</summary>
    public static object Copy(GameObject template, object part, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyObject(template, parent, map, isRoot: true);
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        // The copy was built inactive so nothing was created half-wired; now it takes the template's activity.
        if (template.ActiveSelf) root.SetActive(true);
        return map[part];
    }

    private static GameObject CopyObject(GameObject source, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = new GameObject(isRoot ? source.Name + "(Clone)" : source.Name);
        if (isRoot || !source.ActiveSelf) copy.SetActive(false);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (parent is not null) copy.Transform.SetParent(parent, keepWorld: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (isRoot && parent is null)
        {
            copy.Transform.Position = source.Transform.Position;
            copy.Transform.Rotation = source.Transform.Rotation;
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            map[c] = cc;
            copy.AddComponent(cc);
        }
        foreach (var child in source.Transform.Children)
            CopyObject(child.GameObject, copy.Transform, map, isRoot: false);
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                var value = f.GetValue(c);
                if (value is null) continue;
                if (value is Values.SceneEvent sceneEvent)
                {
                    // A copy gets its own listener list; a shared one would make a click on any copy run them all.
                    f.SetValue(c, sceneEvent.Copy(listener => RemapListener(listener, map)));
                }
                else if (value is Values.ICopiedWithTemplate own)
                {
                    f.SetValue(c, own.CopyForClone());
                }
                else if (value is EngineObject or Transform)
                {
                    if (map.TryGetValue(value, out var replacement)) f.SetValue(c, replacement);
                }
                else if (value is Array array && IsReferenceElement(f.FieldType.GetElementType()))
                {
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e is not null && map.TryGetValue(e, out var r)) copy.SetValue(r, i);
                    }
                    f.SetValue(c, copy);
                }
                else if (value is IList list && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>)
                         && IsReferenceElement(f.FieldType.GetGenericArguments()[0]))
                {
                    var copy = (IList)Activator.CreateInstance(f.FieldType)!;
                    foreach (var e in list) copy.Add(e is not null && map.TryGetValue(e, out var r) ? r : e);
                    f.SetValue(c, copy);
                }
            }
        }
    }

    // A listener bound to a part of the template is bound to the same part of the copy.
    private static Action RemapListener(Action listener, Dictionary<object, object> map) =>
        listener.Target is { } target && map.TryGetValue(target, out var copy) && !listener.Method.IsStatic
            ? (Action)Delegate.CreateDelegate(typeof(Action), copy, listener.Method)
            : listener;

    private static bool IsReferenceElement(Type? t) =>
        t is not null && (typeof(EngineObject).IsAssignableFrom(t) || t == typeof(Transform));
}
