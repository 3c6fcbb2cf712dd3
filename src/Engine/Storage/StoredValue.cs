using System.Numerics;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// The value types the stores keep, held boxed in the stores' maps. Lists are copied in and out so a
/// caller that changes its list afterwards does not change what was saved.
/// </summary>
internal static class StoredValue
{
    public static object From<T>(T value) => value switch
    {
        null => throw new ArgumentNullException(nameof(value), "A null value cannot be stored."),
        bool or int or float or string or Vector3 => value,
        List<int> list => new List<int>(list),
        _ => throw new SaveStoreException($"Values of type {typeof(T).Name} cannot be stored."),
    };

    public static bool TryGet<T>(object stored, out T value)
    {
        if (stored is List<int> list && typeof(T) == typeof(List<int>))
        {
            value = (T)(object)new List<int>(list);
            return true;
        }
        if (stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    public static string KindName(object stored) => stored switch
    {
        bool => "bool",
        int => "int",
        float => "float",
        string => "string",
        Vector3 => "Vector3",
        List<int> => "List<int>",
        _ => stored.GetType().Name,
    };

    public static string KindName<T>() => typeof(T) == typeof(List<int>) ? "List<int>" : TypeAlias(typeof(T));

    private static string TypeAlias(Type type)
    {
        if (type == typeof(bool)) return "bool";
        if (type == typeof(int)) return "int";
        if (type == typeof(float)) return "float";
        if (type == typeof(string)) return "string";
        return type.Name;
    }
}
