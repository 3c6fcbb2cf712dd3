using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The framed photo on the storeroom's west wall, which is a different picture every time it is looked at again.</summary>
public static class BasementPhoto
{
    public static ChangeTexturePhoto Build(CellarMaterials m)
    {
        var pictures = new Material[CellarPhotos.Count];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = new Material(Color.White, CellarPhotos.Picture(i)) { Name = "Photo" + i };
        var frame = Furnishings.Picture(new GameObject("StoreroomWall"), "Photo", Photo, Vector3.UnitX, 0.4f, 0.5f, m.Iron, pictures[0]);
        var print = frame.Transform.Find("Canvas")!.GameObject;
        // Seen in a mirror it would change unseen: it is drawn only by the player's own view.
        print.Layer = BasementMirrors.UnseenInMirrorsLayer;
        var photo = print.AddComponent<ChangeTexturePhoto>();
        // The print is one surface with one material: the picture goes into its first slot. It starts on the first
        // picture, and every look brings the next, round and round.
        photo.materialSlot = 0;
        photo.materials = [pictures[1], pictures[2], pictures[3], pictures[0]];
        photo.loop = true;
        return photo;
    }
}
