using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Core;

/// <summary>Every hook runs through here: an exception is logged with the object's name and the frame goes on.</summary>
internal static class Guard
{
    public static void Report(Exception e, EngineObject? who, string hook)
    {
        var name = who is null ? "(no object)" : SafeName(who);
        Log.Error($"{hook} of '{name}' threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    private static string SafeName(EngineObject who)
    {
        try
        {
            return who is Component c ? $"{c.Name}/{c.GetType().Name}" : who.Name;
        }
        catch
        {
            return who.GetType().Name;
        }
    }
}
