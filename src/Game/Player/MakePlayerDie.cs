using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Player;

/// <summary>A scripted death that turns the player towards a point of the scene.</summary>
public sealed class MakePlayerDie : Behaviour
{
    public GameObject? targetToRotation;

    public void SendTargetAndRotate() => GameObject.FindObjectOfType<PlayerDie>()?.SetTargetToRotateAndDie(targetToRotation);
}
