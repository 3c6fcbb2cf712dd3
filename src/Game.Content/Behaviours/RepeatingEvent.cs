using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;

namespace Greasepaint.Content.Behaviours;

/// <summary>Fires its event every <see cref="interval"/> seconds of game time while its object is active.</summary>
public sealed class RepeatingEvent : Behaviour
{
    public float interval = 0.2f;
    public SceneEvent OnTick = new();

    protected override void OnStart() => Routines.Every(interval, interval, OnTick.Invoke, this);
}
