using Greasepaint.Engine.Hosting;
using Greasepaint.Game.World.Power;

namespace Greasepaint.Game.World;

/// <summary>
/// The World subsystem's run-wide values in one runtime: the frame of the last claimed use press, the panels open,
/// and the published fuse sound player. The static members named after them read this.
/// </summary>
internal sealed class WorldRunState
{
    public int ClaimedFrame = -1;
    public int OpenPanels;
    public int PanelClosedFrame = -1;
    public AudioManager_Fuse? AudioManagerFuse;

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static WorldRunState Current => EngineRuntime.Current.State<WorldRunState>();
#pragma warning restore RS0030
}
