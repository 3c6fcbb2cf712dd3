using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Core;

/// <summary>In the Ghost mode the player leaves the layer on which the enemy looks for it.</summary>
public sealed class PlayerSettingMode : Behaviour
{
    public const int DefaultLayer = Layers.Default;

    protected override void OnStart()
    {
        if (StaticIndexOfZerovazav.modeGame == StaticIndexOfZerovazav.Ghost) GameObject.Layer = DefaultLayer;
    }
}
