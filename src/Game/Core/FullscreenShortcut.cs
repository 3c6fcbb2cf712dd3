using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Core;

/// <summary>The fullscreen action (F11) switches the window between fullscreen and a window, paused or not.</summary>
public sealed class FullscreenShortcut : Behaviour
{
    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    public void MyUpdate()
    {
        if (!PlayerActions.Pressed(PlayerActions.Fullscreen)) return;
        var platform = Application.Platform;
        platform.Fullscreen = !platform.Fullscreen;
    }
}
