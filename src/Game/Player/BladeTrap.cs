using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Game.Player;

/// <summary>A trap that cuts the player down: its sound, then the fall.</summary>
public sealed class BladeTrap : Behaviour
{
    public void MakePlayerDie()
    {
        Log.Error("MakePlayerDie");
        GetComponent<AudioSource>()?.Play();
        GameObject.FindObjectOfType<PlayerDie>()?.PlayerDown();
    }
}
