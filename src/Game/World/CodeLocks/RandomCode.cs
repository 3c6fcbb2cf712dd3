using System.Globalization;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>Draws a fresh four-digit code each time the level starts and writes it on a row of digit models.</summary>
public sealed class RandomCode : Behaviour
{
    public const int Lowest = 1000;
    public const int HighestExcluded = 9999;

    public CodeNumber?[] codeNumbers = [];
    public KeyPadController? padController;

    protected override void OnStart() => GenerateCode();

    public void GenerateCode()
    {
        var code = Rng.Range(Lowest, HighestExcluded);
        padController?.SetCode(code);
        var text = code.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < text.Length; i++)
        {
            var digit = text[i] - '0';
            if (i < codeNumbers.Length && codeNumbers[i].Alive()) codeNumbers[i]!.SetNumber(digit);
            Log.Info(text[i].ToString());
        }
    }
}
