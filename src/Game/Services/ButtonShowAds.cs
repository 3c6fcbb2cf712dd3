using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>Marks a button that brings up an advert card (the revive offer's watch button); it does nothing by itself.</summary>
public sealed class ButtonShowAds : Behaviour
{
}
