using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Settings;

/// <summary>The comfort settings of one runtime, read from the preferences on first use (<see cref="ComfortSettings"/>).</summary>
internal sealed class ComfortRunState
{
    public bool Loaded;
    public readonly ObservableValue<bool> InvertLook = new(false);
    public readonly ObservableValue<float> FieldOfView = new(ComfortSettings.DefaultFieldOfView);
    public readonly ObservableValue<float> PadLook = new(ComfortSettings.DefaultPadLook);
    public readonly ObservableValue<bool> CrouchToggles = new(true);
    public readonly ObservableValue<float> Gamma = new(1f);
    public readonly ObservableValue<int> TextSize = new(0);
    public readonly ObservableValue<bool> ReduceFlashing = new(false);
    public readonly ObservableValue<bool> SoftenSounds = new(false);

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static ComfortRunState Current => EngineRuntime.Current.State<ComfortRunState>();
#pragma warning restore RS0030
}
