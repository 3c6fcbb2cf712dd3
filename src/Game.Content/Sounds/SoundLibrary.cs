using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Content.Sounds;

/// <summary>The game's sounds by name, made in code the first time a run asks for each and kept for that run.</summary>
public static class SoundLibrary
{

    /// <summary>Every name <see cref="Get"/> knows.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "Button", "PickupSFX", "WomanScream", "ZapSFX", "DoorCreak", "DoorLocked",
        "LevelMusic", "Footstep", "HideLoop", "ClownNear", "PowerHum",
    ];

    /// <summary>The clip of that name, or null (logged once) for a name that is not one of <see cref="Names"/>.</summary>
    public static AudioClip? Get(string name)
    {
        var cache = SoundCache.Current;
        lock (cache.Gate)
        {
            if (cache.Made.TryGetValue(name, out var clip)) return clip;
            clip = Create(name);
            if (clip is null)
            {
                Log.Once(LogLevel.Warning, "sound.unknown." + name, $"No sound is made under the name {name}");
                return null;
            }
            cache.Made.Add(name, clip);
            return clip;
        }
    }

    /// <summary>A fresh clip of that name (not cached), or null for an unknown name.</summary>
    public static AudioClip? Create(string name) => name switch
    {
        "Button" => InterfaceSounds.Button(),
        "PickupSFX" => InterfaceSounds.Pickup(),
        "WomanScream" => HazardSounds.Scream(),
        "ZapSFX" => HazardSounds.Zap(),
        "PowerHum" => PowerSounds.Hum(),
        "DoorCreak" => HouseSounds.DoorCreak(),
        "DoorLocked" => HouseSounds.DoorLocked(),
        "Footstep" => HouseSounds.Footstep(),
        "LevelMusic" => AmbientSounds.LevelMusic(),
        "HideLoop" => AmbientSounds.HideLoop(),
        "ClownNear" => AmbientSounds.ClownNear(),
        _ => null,
    };
}
