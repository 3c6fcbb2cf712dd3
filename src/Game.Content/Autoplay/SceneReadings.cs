using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Autoplay;

/// <summary>The codes as the scene shows them to a player: the digit models lit on the painting, the chalk on the study's wall.</summary>
public static class SceneReadings
{
    /// <summary>
    /// The painting's four digits, read left to right as a player facing it reads them (the painting hangs on the
    /// living room's south wall, so the player looks north and their left is east: larger X first); fails while
    /// they are unlit.
    /// </summary>
    public static string PaintedDigits()
    {
        var seen = new List<(float X, char Digit)>(4);
        for (var i = 0; i < 4; i++)
        {
            var place = GameObject.Find("CodeDigit" + i) ?? throw new InvalidOperationException("the painting has no digits");
            var shown = -1;
            for (var d = 0; d < place.Transform.ChildCount && d <= 9; d++)
                if (place.Transform.GetChild(d).GameObject.ActiveInHierarchy) shown = shown < 0 ? d : 99;
            if (shown is < 0 or > 9) throw new InvalidOperationException($"a digit of the painting cannot be read ({place.Name})");
            seen.Add((place.Transform.Position.X, (char)('0' + shown)));
        }
        seen.Sort((a, b) => b.X.CompareTo(a.X));
        var text = new char[seen.Count];
        for (var i = 0; i < text.Length; i++) text[i] = seen[i].Digit;
        return new string(text);
    }

    /// <summary>The code chalked on the wall, as its letters read.</summary>
    public static string ChalkedCode(GameObject chalk)
    {
        var text = chalk.GetComponent<TextMesh>()?.Text ?? "";
        foreach (var c in text)
            if (c is < '0' or > '9') throw new InvalidOperationException($"the chalk reads '{text}', not a code");
        return text.Length > 0 ? text : throw new InvalidOperationException("the wall shows no code");
    }
}
