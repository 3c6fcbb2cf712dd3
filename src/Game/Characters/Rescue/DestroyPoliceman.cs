using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>Removes the policeman from the scene some time after it is asked to.</summary>
public sealed class DestroyPoliceman : Behaviour
{
    public float timeDelay = 30f;
    public GameObject? police;

    public void DestroyPolice() => Routines.RunGlobal(Removing());

    private IEnumerator<Wait> Removing()
    {
        yield return Wait.ForSeconds(timeDelay);
        if (police.Alive()) GameObject.Destroy(police);
    }
}
