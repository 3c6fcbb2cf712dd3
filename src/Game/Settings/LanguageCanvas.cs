using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Settings;

/// <summary>Marks the language panel's canvas, which the settings panel opens.</summary>
public sealed class LanguageCanvas : Behaviour
{
}
