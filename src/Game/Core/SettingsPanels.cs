using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Core;

/// <summary>
/// Where the scene's settings panel makes itself known: it calls <see cref="Register"/> when it is created and
/// <see cref="Unregister"/> when it goes. The pause screen shows its settings button only while one is here.
/// </summary>
public static class SettingsPanels
{
    private sealed class Holder
    {
        public ISettingsPanel? Panel;

        // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
        public static Holder Current => EngineRuntime.Current.State<Holder>();
#pragma warning restore RS0030
    }

    /// <summary>The registered panel, or null when none is registered or its object is gone.</summary>
    public static ISettingsPanel? Current
    {
        get
        {
            var panel = Holder.Current.Panel;
            return panel is EngineObject o && !o.Alive() ? null : panel;
        }
    }

    public static void Register(ISettingsPanel panel) => Holder.Current.Panel = panel;

    /// <summary>Forgets the panel, if it is the registered one.</summary>
    public static void Unregister(ISettingsPanel panel)
    {
        var holder = Holder.Current;
        if (ReferenceEquals(holder.Panel, panel)) holder.Panel = null;
    }
}
