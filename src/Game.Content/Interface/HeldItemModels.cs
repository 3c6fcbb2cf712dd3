using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The models of the held-item display (Data/Models/HeldItems.json): child i of the display is the model of item
/// id i, each posed as it is held low on the right of the view.
/// </summary>
public static class HeldItemModels
{
    public static void Build(GameObject display)
    {
        var model = ModelPlans.Model(display.Runtime, "HeldItems");
        model.Build(display, model.Materials());
    }
}
