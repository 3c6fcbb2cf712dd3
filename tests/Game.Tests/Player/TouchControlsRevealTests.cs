/*
 * Checks how TouchControlsReveal shows and hides a CanvasGroup from the cursor lock, the list of
 * touches and the paused flag. A single test changes these inputs in turn and runs one frame after
 * each change before it reads the group.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

public sealed class TouchControlsRevealTests : GameTestBase
{
    [Fact]
    public void The_controls_show_only_while_the_pointer_is_free_or_a_finger_is_down_and_never_while_paused()
    {
        CanvasGroup? group = null;
        LoadScene(_ =>
        {
            var canvas = new GameObject("HUD");
            canvas.AddComponent<Canvas>();
            group = new GameObject("Controls", canvas.Transform).AddComponent<CanvasGroup>();
            canvas.AddComponent<TouchControlsReveal>().controls = group;
        });
        Host.Input.CursorLocked = true;
        Tick();
        // The three values are compared together, since an invisible group that still blocked the
        // pointer would swallow presses.
        Assert.Equal((0f, false, false), (group!.Alpha, group.Interactable, group.BlocksPointer));

        // The cursor is still locked, so the finger alone brings the controls up.
        TouchPoints.Current.Add(new Vector2(100, 100));
        Tick();
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksPointer));
        TouchPoints.Current.Clear();
        Tick();
        Assert.Equal(0f, group.Alpha);

        // The free-pointer action (Alt) unlocks the cursor: the controls come back.
        Host.Input.CursorLocked = false;
        Tick();
        Assert.Equal(1f, group.Alpha);
        // The cursor is still free here, so the pause has to win over a condition that would show
        // the controls.
        GameController.SetPaused(true);
        Tick();
        Assert.Equal(0f, group.Alpha);
    }
}
