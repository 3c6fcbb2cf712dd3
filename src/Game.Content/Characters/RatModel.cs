using Greasepaint.Content.Plans;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;

namespace Greasepaint.Content.Characters;

/// <summary>A rat of Data/Models/Rat.json, in one of its three furs, playing the clips of Data/Clips/Rat.json.</summary>
public static class RatModel
{
    private const int Furs = 3;

    public static void Build(GameObject rat, int seed)
    {
        var model = ModelPlans.Model(rat.Runtime, "Rat");
        model.Build(rat, model.Materials(null, ("RatFur", "RatFur" + seed % Furs)));
        ModelPlans.Clips(rat.Runtime, "Rat").AddTo(rat.AddComponent<Animator>());
    }
}
