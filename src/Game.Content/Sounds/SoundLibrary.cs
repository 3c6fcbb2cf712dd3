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
        "ClownChase", "BladeSwish", "Confession", "Gunshot", "ProjectorWhirr",
    ];

    /// <summary>
    /// Makes every sound of this run on a worker thread (the menu asks, so the house does not synthesise its sounds
    /// while it builds); a clip asked for meanwhile is made or waited for under the cache's lock.
    /// </summary>
    public static void PrepareAll()
    {
        var cache = SoundCache.Current;
        lock (cache.Gate)
        {
            if (cache.Preparing) return;
            cache.Preparing = true;
        }
        // The worker carries this flow's runtime with it, so each clip lands in this run's cache.
        System.Threading.Tasks.Task.Run(() =>
        {
            foreach (var name in Names) Get(name);
        });
    }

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
                Log.Once(LogLevel.Warning, "sound.unknown", name, $"No sound is made under the name {name}");
                return null;
            }
            clip.Caption = SoundCaptions.For(name);
            cache.Made.Add(name, clip);
            return clip;
        }
    }

    /// <summary>
    /// The sounds that jump at the player (screams, slams, a catch): flagged sudden, so the sound manager softens
    /// them when the player asks for that. A new loud sound joins by its name here.
    /// </summary>
    public static readonly IReadOnlySet<string> SuddenNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "WomanScream", "ZapSFX", "DoorSlam", "ClownScream", "ClownCatch", "Slam",
    };

    /// <summary>A fresh clip of that name (not cached), or null for an unknown name.</summary>
    public static AudioClip? Create(string name)
    {
        var clip = Make(name);
        if (clip is not null && SuddenNames.Contains(name)) clip.Sudden = true;
        return clip;
    }

    private static AudioClip? Make(string name) => name switch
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
        "ClownChase" => ChaseSounds.ChaseMusic(),
        "BladeSwish" => ChaseSounds.BladeSwish(),
        "Confession" => ConfessionTape.Clip(),
        "Gunshot" => GunSounds.Gunshot(),
        "ProjectorWhirr" => ProjectorSounds.Whirr(),
        _ => null,
    };
}
