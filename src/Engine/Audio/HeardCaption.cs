using System.Numerics;

namespace Greasepaint.Engine.Audio;

/// <summary>
/// One captioned sound that could be heard this frame: its caption key, where it comes from, and how loud it
/// reaches the listener (the source's volume and its fall-off, before the player's own volume settings, so a
/// turned-down sound still has its caption). A flat sound has no direction.
/// </summary>
public readonly record struct HeardCaption(string Key, Vector3 Position, float Loudness, bool Positional);
