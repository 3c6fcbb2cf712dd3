using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Services;

/// <summary>A social button kept for the layout: its press does nothing.</summary>
public sealed class ButtonFaceBook : Behaviour
{
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Nothing);

    private static void Nothing()
    {
    }
}
