using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Building;

/// <summary>Places to hide from the clown: a volume to stand in and the view from inside the hiding place.</summary>
public static class HidingPlaces
{
    /// <summary>The volume the player stands in to hide, and the camera rig that looks out from the hiding place.</summary>
    /// <remarks>
    /// A faint light of <paramref name="glimmer"/> goes with the hiding view, so the room can be made out from the
    /// hiding place; under the bed, where the frame shades the eye, it is stronger.
    /// </remarks>
    public static HidingObject Build(GameObject parent, string name, Vector3 volumeCentre, Vector3 volumeSize, Vector3 eye, float yaw, float pitch,
        float glimmer = 1.3f)
    {
        var place = new GameObject(name, parent.Transform);
        place.Transform.LocalPosition = volumeCentre;
        var zone = place.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = volumeSize;
        var hiding = place.AddComponent<HidingObject>();

        var rig = new GameObject(name + "Camera", place.Transform);
        rig.Transform.LocalPosition = eye - volumeCentre;
        rig.Transform.LocalRotation = MathX.Euler(pitch, yaw, 0);
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Depth = 1f;
        camera.ClearColor = Atmosphere.Fog;
        var glow = new GameObject("Glimmer", rig.Transform);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        // Enough to make out the room from the hiding place, not enough to feel safe in it.
        light.Intensity = glimmer;
        light.Range = 6f;
        light.Color = new Color(0.85f, 0.8f, 0.75f);
        hiding.hideCamera = rig;
        return hiding;
    }
}
