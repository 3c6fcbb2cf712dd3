namespace Greasepaint.Game.Core;

/// <summary>A walking and a running speed, walking speed first.</summary>
public readonly record struct Zerovazav(float walkSpeed, float runSpeed);
