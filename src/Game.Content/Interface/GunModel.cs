/*
 * Assembles the revolver from boxes and a cylinder under the camera's transform, so it moves with
 * the view. Build hangs the model under an outer object that carries Gun, then gives SimpleShoot,
 * on the model itself, the barrel end and the flash object. The barrel points along negative Z,
 * away from the camera.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Interface;

/// <summary>The revolver held low on the right of the view, with its firing behaviour and a muzzle flash template.</summary>
public static class GunModel
{
    public static GameObject Build(GameObject cameraObject)
    {
        var gun = new GameObject("Gun", cameraObject.Transform);
        gun.Transform.LocalPosition = new Vector3(0.26f, -0.22f, -0.45f);
        gun.AddComponent<Gun>();
        var model = new GameObject("Revolver", gun.Transform);
        var steel = new Material(new Color(0.3f, 0.31f, 0.33f)) { Name = "GunSteel" };
        var grip = new Material(new Color(0.3f, 0.17f, 0.09f)) { Name = "GunGrip" };
        Slab.Part("Barrel", model, new Vector3(0, 0.03f, -0.12f), Meshes.Box(new Vector3(0.028f, 0.03f, 0.2f)), steel);
        var drum = Slab.Part("Cylinder", model, new Vector3(0, 0.025f, 0f), Meshes.Cylinder(0.032f, 0.06f, 12), steel);
        // The cylinder mesh stands along Y; a quarter turn about X lays it along the barrel.
        drum.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        Slab.Part("Frame", model, new Vector3(0, 0.01f, 0.05f), Meshes.Box(new Vector3(0.03f, 0.05f, 0.06f)), steel);
        var handle = Slab.Part("Grip", model, new Vector3(0, -0.05f, 0.09f), Meshes.Box(new Vector3(0.03f, 0.1f, 0.04f)), grip);
        handle.Transform.LocalRotation = MathX.Euler(-18f, 0f, 0f);
        var barrelEnd = new GameObject("BarrelEnd", model.Transform);
        // The barrel is 0.2 long about z = -0.12, so its front face is at -0.22 and this point
        // sits 0.01 beyond it.
        barrelEnd.Transform.LocalPosition = new Vector3(0, 0.03f, -0.23f);

        var flash = new GameObject("MuzzleFlash", model.Transform);
        var glow = new Material(new Color(1f, 0.8f, 0.4f)) { EmissionColor = new Color(1f, 0.7f, 0.3f), Lit = false, Name = "Flash" };
        Slab.Part("Glow", flash, Vector3.Zero, Meshes.Sphere(0.03f, 8, 6), glow);
        // Switched off so that the template itself does not show in the view.
        flash.SetActive(false);

        var shoot = model.AddComponent<SimpleShoot>();
        shoot.barrelLocation = barrelEnd;
        shoot.muzzleFlashPrefab = flash;
        return gun;
    }
}
