using Greasepaint.Engine.Core;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.Core;

/// <summary>Requests a fixed frame rate when its object is created.</summary>
public sealed class SetTargetFPS : Behaviour
{
    public int targetFps;

    protected override void OnCreate() => Time.TargetFrameRate = targetFps;
}
