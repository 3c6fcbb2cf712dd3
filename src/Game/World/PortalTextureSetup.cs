using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.World;

/// <summary>Gives a portal's extra camera a screen-sized render texture and shows it on the portal surface's material.</summary>
public sealed class PortalTextureSetup : Behaviour
{
    public Camera? cameraA;
    public Material? cameraMatA;

    /// <summary>The texture's size in pixels; zero takes the screen's.</summary>
    public System.Numerics.Vector2 textureSize;

    /// <summary>Replaces the camera's texture (if any) with a fresh one the size of the screen (or the set size).</summary>
    public void CreateTexture()
    {
        if (!cameraA.Alive()) return;
        // The old texture is dropped: the backend lets go of a target no camera draws into any more.
        cameraA.TargetTexture = null;
        var screen = textureSize.X > 0 && textureSize.Y > 0 ? textureSize : Runtime.Platform.ScreenSize;
        var texture = new RenderTexture(Math.Max(1, (int)screen.X), Math.Max(1, (int)screen.Y)) { Name = GameObject.Name + "View" };
        cameraA.TargetTexture = texture;
        if (cameraMatA is not null) cameraMatA.MainTexture = texture;
    }

    /// <summary>Removes the extra camera's object and this one.</summary>
    public void DestroyTexture()
    {
        if (cameraA.Alive()) GameObject.Destroy(cameraA.GameObject);
        GameObject.Destroy(GameObject);
    }
}
