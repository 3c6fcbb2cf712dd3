using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The framed photo on the storeroom's west wall, which is a different picture every time it is looked at again.</summary>
public static class BasementPhoto
{
    /// <summary>The surface the plan's photo is painted with at first: the first of the pictures.</summary>
    public const string FirstPicture = "Photo0";

    /// <summary>One surface per picture, made in code, the first of them named for the plan.</summary>
    public static Material[] Pictures()
    {
        var pictures = new Material[CellarPhotos.Count];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = new Material(Color.White, CellarPhotos.Picture(i)) { Name = "Photo" + i };
        return pictures;
    }

    public static ChangeTexturePhoto Build(PlannedLevel plan, Material[] pictures)
    {
        plan.BuildThing("StoreroomWall");
        var print = plan.Thing("Photo").Transform.Find("Canvas")!.GameObject;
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
