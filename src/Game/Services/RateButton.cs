using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Services;

/// <summary>Opens the game's store listing from the button beside it; without a button it does nothing.</summary>
public sealed class RateButton : Behaviour
{
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Rate);

    public void Rate() => OutsideLinks.Open(OutsideLinks.StoreListing);
}
