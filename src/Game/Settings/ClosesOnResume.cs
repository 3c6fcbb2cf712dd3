using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Settings;

/// <summary>A settings page that goes with the settings when the game resumes (the pause key pressed over it).</summary>
public sealed class ClosesOnResume : Behaviour
{
    protected override void OnStart()
    {
        var canvas = GetComponent<Canvas>();
        GameController.isPaused.Subscribe(this, paused =>
        {
            if (!paused && canvas.Alive()) canvas.Enabled = false;
        });
    }
}
