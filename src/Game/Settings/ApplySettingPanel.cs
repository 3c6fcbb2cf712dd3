using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Settings;

/// <summary>Marks the overlay shown while a graphics preset is being applied.</summary>
public sealed class ApplySettingPanel : Behaviour
{
}
