namespace Greasepaint.Engine.Audio;

/// <summary>
/// One sound that should be heard this frame, as the device needs it: which clip, how loud after every
/// volume and fall-off was applied, how high, and where between the ears. <see cref="Id"/> stays the same for
/// as long as one playback lasts, so a device can keep its own handle per voice.
/// </summary>
public readonly record struct AudioVoice(
    int Id,
    AudioClip Clip,
    float Volume,
    float Pitch,
    float Pan,
    bool Loop,
    bool Paused,
    bool IsMusic,
    float Time);
