/*
 * Finds out by reflection which hooks a behaviour type really overrides and caches the answer as
 * flags. The registry stores the flags on each behaviour when it is added, then uses them to
 * choose the frame lists it joins and the broadcasts it receives, so empty base hooks cost no
 * calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Greasepaint.Engine.Core;

/// <summary>Which engine hooks a behaviour type overrides; worked out once per type.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    /// <summary>
    /// Set when either the enter or the exit hook is overridden, so it does not tell which;
    /// Visibility pairs its two hooks likewise.
    /// </summary>
    Trigger = 4,
    ApplicationPause = 8,
    ApplicationQuit = 16,
    Visibility = 32,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet For(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookSet Compute(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, nameof(Behaviour.OnFrame))) set |= HookSet.Frame;
        if (Overrides(type, nameof(Behaviour.OnLateFrame))) set |= HookSet.LateFrame;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter)) || Overrides(type, nameof(Behaviour.OnTriggerExit))) set |= HookSet.Trigger;
        if (Overrides(type, nameof(Behaviour.OnApplicationPause))) set |= HookSet.ApplicationPause;
        if (Overrides(type, nameof(Behaviour.OnApplicationQuit))) set |= HookSet.ApplicationQuit;
        if (Overrides(type, nameof(Behaviour.OnBecameVisible)) || Overrides(type, nameof(Behaviour.OnBecameInvisible))) set |= HookSet.Visibility;
        return set;
    }

    private static bool Overrides(Type type, string name)
    {
        // Stops before Behaviour, whose own declarations would otherwise count as overrides.
        // Intermediate base classes are searched, so an inherited override counts too.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            // The name alone is not enough: an overload or a method declared with "new" has its
            // base definition in the derived type and is rejected.
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
