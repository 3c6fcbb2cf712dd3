/*
 * Matches each list by its length: null gives null, so the caller picks its own default or treats
 * the value as absent, and any length without a pattern, an empty list included, throws a
 * PlanException that states the count found.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Content.Plans;

/// <summary>Reads a plan's number lists as vectors and colours, naming the file, entry and field when a list is the wrong length.</summary>
public static class PlanVectors
{
    public static Vector3? Vector(string file, string entry, string field, float[]? values) => values switch
    {
        null => null,
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw new PlanException(file, entry, field, $"needs three numbers [x, y, z], not {values.Length}"),
    };

    /// <summary>
    /// One number is a uniform scale: [2] gives (2, 2, 2). Errors always call the field "scale", so
    /// the caller passes none.
    /// </summary>
    public static Vector3? Scale(string file, string entry, float[]? values) => values switch
    {
        null => null,
        [var s] => new Vector3(s),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw new PlanException(file, entry, "scale", $"needs one number or three, not {values.Length}"),
    };

    /// <summary>
    /// The second number, z, is held in the vector's Y: [3, 5] gives X 3 and Y 5.
    /// </summary>
    public static Vector2? Flat(string file, string entry, string field, float[]? values) => values switch
    {
        null => null,
        [var x, var z] => new Vector2(x, z),
        _ => throw new PlanException(file, entry, field, $"needs two numbers [x, z], not {values.Length}"),
    };

    public static Color? Color(string file, string entry, string field, float[]? values) => values switch
    {
        null => null,
        [var r, var g, var b] => new Color(r, g, b),
        [var r, var g, var b, var a] => new Color(r, g, b, a),
        _ => throw new PlanException(file, entry, field, $"needs three or four numbers [r, g, b, a], not {values.Length}"),
    };
}
