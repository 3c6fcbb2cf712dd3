using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Guidance;

/// <summary>Tells the scene's guide that the step of <see cref="IDGuide"/> is done; for scene bindings.</summary>
public sealed class GuideCompleteEvent : Behaviour
{
    public int IDGuide;

    public void SentEvent() => GameObject.FindObjectOfType<CanvasGuideManager>()?._OnNextGuide(IDGuide);
}
