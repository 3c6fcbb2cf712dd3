using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Tweening;

namespace Greasepaint.Content.Scenes.Intro;

/// <summary>Walks the arrival's view up the road to the door, and opens the arrival dialog over it once the scene has faded in.</summary>
public sealed class ArrivalWalk : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float walkSeconds = 40f;
    public string dialogScene = "";
    public float dialogAfterSeconds = 4f;

    protected override void OnStart()
    {
        Transform.LocalPosition = from;
        Tweens.LocalMove(Transform, to, walkSeconds);
        Invoke(OpenDialog, dialogAfterSeconds);
    }

    private void OpenDialog() => Runtime.Scenes.LoadSceneAsync(dialogScene, LoadMode.Additive);
}
