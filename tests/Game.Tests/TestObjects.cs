using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Tests;

/// <summary>Small helpers for building test scenes.</summary>
public static class TestObjects
{
    /// <summary>Adds the component and hands back the object, for one-line scene building.</summary>
    public static GameObject WithComponent<T>(this GameObject go) where T : Component, new()
    {
        go.AddComponent<T>();
        return go;
    }
}
