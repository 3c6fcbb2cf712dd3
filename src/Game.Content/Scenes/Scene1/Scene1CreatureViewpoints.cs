using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the creatures' viewpoints do: fire-volume [volume] sets off a volume's creatures (the spider's drop, the
/// rats' run) as the player walking into it would.
/// </summary>
public static class Scene1CreatureViewpoints
{
    public static readonly ViewpointAction[] Actions =
    [
        new("fire-volume", a =>
        {
            a.Expect(1);
            var volume = a.Text(0);
            return () => Fire(volume);
        }),
    ];

    private static void Fire(string volumeName)
    {
        var volume = GameObject.Find(volumeName)?.GetComponent<PlayerEntersOnce>();
        if (volume is null)
        {
            Log.Warning($"Viewpoint: there is no {volumeName} here.");
            return;
        }
        volume.fired = true;
        volume.onEnter.Invoke();
    }
}
