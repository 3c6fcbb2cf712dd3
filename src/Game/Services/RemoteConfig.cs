using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>Marks the remote-configuration object of the content; no values are fetched in this build.</summary>
public sealed class RemoteConfig : Behaviour
{
}
