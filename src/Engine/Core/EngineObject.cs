namespace Greasepaint.Engine.Core;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (after the end of the frame that asked for it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction was asked for.</summary>
    public bool IsDestroyPending { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>The runtime the object lives in, or null for a component not yet attached to an object.</summary>
    internal abstract Hosting.EngineRuntime? RuntimeOrNull { get; }

    public override string ToString() => Name;
}

public static class EngineObjectExtensions
{
    /// <summary>
    /// The one test for a reference to a scene object: false for null and for a destroyed object, so the
    /// first manager of a new scene takes over from a destroyed one.
    /// </summary>
    public static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;
}
