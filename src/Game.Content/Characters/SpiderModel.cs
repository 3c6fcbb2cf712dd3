/*
 * Turns an object the caller already made into the spider, building the model plan onto it first
 * and then adding an Animator that receives the clips.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;

namespace Greasepaint.Content.Characters;

/// <summary>The large spider of Data/Models/Spider.json, playing the clips of Data/Clips/Spider.json.</summary>
public static class SpiderModel
{
    /// <summary>
    /// Plan and clips are both looked up through the spider's own Runtime, under the same name
    /// "Spider".
    /// </summary>
    public static void Build(GameObject spider)
    {
        var model = ModelPlans.Model(spider.Runtime, "Spider");
        model.Build(spider, model.Materials());
        ModelPlans.Clips(spider.Runtime, "Spider").AddTo(spider.AddComponent<Animator>());
    }
}
