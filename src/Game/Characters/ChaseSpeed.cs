using Greasepaint.Game.Core;

namespace Greasepaint.Game.Characters;

/// <summary>How fast the clown of a mode runs after the player; the modes that never chase, the pace it wanders at.</summary>
public static class ChaseSpeed
{
    public static float OfMode(int mode) => mode switch
    {
        StaticIndexOfZerovazav.Baby => StaticIndexOfZerovazav.babyZerovazav.runSpeed,
        StaticIndexOfZerovazav.Adult => StaticIndexOfZerovazav.adultZerovazav.runSpeed,
        StaticIndexOfZerovazav.Nightmare => StaticIndexOfZerovazav.nightmareZerovazav.runSpeed,
        _ => StaticIndexOfZerovazav.ghostZerovazav.walkSpeed,
    };
}
