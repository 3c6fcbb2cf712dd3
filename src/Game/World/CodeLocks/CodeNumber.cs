using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>One digit position of a written code: ten models, one per digit value, all hidden until one is shown.</summary>
public sealed class CodeNumber : Behaviour
{
    public GameObject[] numberMeshs = [];

    /// <summary>The digit now shown, or -1.</summary>
    public int Shown { get; private set; } = -1;

    public void SetNumber(int digit)
    {
        if ((uint)digit >= (uint)numberMeshs.Length || !numberMeshs[digit].Alive()) return;
        numberMeshs[digit].SetActive(true);
        Shown = digit;
    }
}
