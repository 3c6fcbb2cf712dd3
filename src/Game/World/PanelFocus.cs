using Greasepaint.Engine.Input;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.World;

/// <summary>
/// A panel that takes the player's hands (a keypad): while one is open the cursor is free to press its keys and
/// the HUD's shortcuts stand aside, so its digits do not also pick inventory slots. Closing the last one locks
/// the cursor for looking again.
/// </summary>
public static class PanelFocus
{
    public static bool IsOpen => WorldRunState.Current.OpenPanels > 0;

    /// <summary>
    /// A panel or an advert card is open, or the last one closed this frame: the key that closed it (Esc) does
    /// nothing else.
    /// </summary>
    public static bool HoldsKeys => IsOpen || WorldRunState.Current.PanelClosedFrame == Time.FrameCount || AdCardHoldsKeys;

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    private static bool AdCardHoldsKeys => Engine.Ads.AdCard.HoldsKeys(Engine.Hosting.EngineRuntime.Current);
#pragma warning restore RS0030

    public static void Open()
    {
        WorldRunState.Current.OpenPanels++;
        Input.CursorLocked = false;
        Input.CursorVisible = true;
    }

    public static void Close()
    {
        var state = WorldRunState.Current;
        if (state.OpenPanels == 0) return;
        if (--state.OpenPanels > 0) return;
        state.PanelClosedFrame = Time.FrameCount;
        Input.CursorLocked = true;
        Input.CursorVisible = false;
    }
}
