using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>Keeps the player on the layer the enemy senses, and off it while hiding.</summary>
public sealed class PlayerSettingLayer : Behaviour
{
    /// <summary>The layer the enemy's sensing looks for.</summary>
    public const int TargetLayer = Layers.Player;

    /// <summary>The layer used while hiding.</summary>
    public const int NothingLayer = Layers.Default;

    /// <summary>Name of the normal layer; <see cref="Set"/> uses its number.</summary>
    public string target = "Target";

    /// <summary>Name of the hiding layer; <see cref="Set"/> uses its number.</summary>
    public string nothing = "Default";

    protected override void OnStart() => GameController.playerState.Subscribe(this, Set);

    public void Set(PlayerState x) => GameObject.Layer = x == PlayerState.Hiding ? NothingLayer : TargetLayer;
}
