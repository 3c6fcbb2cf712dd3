using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.Core;

/// <summary>At scene start, after every object was created: 60 frames per second and a screen that never sleeps.</summary>
public sealed class SleepTimeNever : Behaviour
{
    protected override void OnStart()
    {
        Time.TargetFrameRate = 60;
        Application.ScreenNeverSleeps = true;
    }
}
