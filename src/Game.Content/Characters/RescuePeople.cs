/*
 * Puts together the three captives from shared steps. Person places a PersonModel body and gives
 * it an empty Animator; each public method then attaches its own extras, registers clips under
 * string keys, adds the character's component and sets its starting animation. The body has to
 * exist before extras can be attached, because they find their joints by name.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Characters.Rescue;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The people held in the house, each readable at a glance: Derazuv in her red jacket and jeans, gagged, dark
/// hair down her back; Rava, pale, in a grey dress; the police officer in a navy uniform with cap, badge and belt.
/// </summary>
public static class RescuePeople
{
    /// <summary>
    /// Shared by the Sit, Struggle and Freed clips, so that they agree on one seat.
    /// </summary>
    public const float ChairSeatHeight = 0.47f;

    /// <summary>How far in front of her chair Derazuv stands once freed.</summary>
    public const float FreedForward = -0.5f;

    public static Derazuv Derazuv(GameObject parent, Vector3 at, float yaw, UpstairsMaterials looks, Derazuv.Animation pose)
    {
        var person = Person(parent, "Derazuv", at, yaw,
            new PersonLook(looks.Skin, looks.DarkHair, looks.Jacket, looks.Jeans, looks.Shoe, LongHair: true));
        // PersonModel creates this joint by name; renaming it there would make this lookup fail.
        // Hung from the joint, the gag follows each turn of the head.
        var head = person.Transform.FindDeep("Head")!.GameObject;
        // The 0.118 band is slightly wider than the 0.115 skull, so it shows outside the face.
        Slab.Part("Gag", head, new Vector3(0, 0.07f, -0.005f), Meshes.Cylinder(0.118f, 0.04f, 14), looks.Gag);
        var clips = person.GetComponent<Animator>()!;
        // Freed, she stands up in front of her chair.
        clips.AddClip("Idle", PersonClips.Standing(FreedForward));
        clips.AddClip("Sit", PersonClips.Tied(ChairSeatHeight));
        clips.AddClip(PersonClips.Struggle, PersonClips.Struggling(ChairSeatHeight));
        // Takes the same seat height as Sit and the same forward distance as Idle, so the move
        // joins those two places. The distance is negative because people face -Z.
        clips.AddClip(PersonClips.Freed, PersonClips.StandingUp(ChairSeatHeight, FreedForward));
        clips.AddClip("FallenIdle", PersonClips.Lying("FallenIdle"));
        clips.AddClip("AlmostDie", PersonClips.Slumped("AlmostDie", breathing: true));
        clips.AddClip("Die2", PersonClips.Falling("Die2"));
        var derazuv = person.AddComponent<Derazuv>();
        // Set after AddComponent returns, so code running inside that call still sees the field's
        // initial value.
        derazuv.animation = pose;
        return derazuv;
    }

    /// <summary>
    /// The hips height reaches only the Hang clip, but callers must pass it whatever the starting
    /// pose.
    /// </summary>
    public static Rava Rava(GameObject parent, Vector3 at, float yaw, UpstairsMaterials looks, Rava.Animation pose, float hangingHipsHeight)
    {
        // Dress serves as both top and bottom, so torso, sleeves, pelvis and skirt read as one
        // garment over bare legs.
        var person = Person(parent, "Rava", at, yaw,
            new PersonLook(looks.PaleSkin, looks.FairHair, looks.Dress, looks.Dress, looks.Shoe, LongHair: true, Skirt: true));
        var clips = person.GetComponent<Animator>()!;
        clips.AddClip("Idle", PersonClips.Standing());
        clips.AddClip("SitDead", PersonClips.Slumped("SitDead", breathing: false));
        clips.AddClip("Hang", PersonClips.Hanging(hangingHipsHeight));
        clips.AddClip("Pain", PersonClips.Kneeling("Pain", rocking: true));
        clips.AddClip("Knee", PersonClips.Kneeling("Knee", rocking: false));
        var rava = person.AddComponent<Rava>();
        rava.animation = pose;
        return rava;
    }

    public static PoliceOfficer Officer(GameObject parent, Vector3 at, float yaw, UpstairsMaterials looks, PoliceOfficer.Animation pose)
    {
        var person = Person(parent, "PoliceOfficer", at, yaw,
            new PersonLook(looks.Skin, looks.DarkHair, looks.Uniform, looks.Uniform, looks.Shoe));
        // The torso has no joint of its own, so badge, belt and epaulettes hang from the hips and
        // the cap pieces from the head.
        var hips = person.Transform.FindDeep("Hips")!.GameObject;
        var head = person.Transform.FindDeep("Head")!.GameObject;
        // The cap with its peak and band, the badge on the chest, the belt with its holster.
        Slab.Part("Cap", head, new Vector3(0, 0.24f, 0.005f), Meshes.Cylinder(0.125f, 0.07f, 16), looks.Uniform);
        // At 0.128 the band stands just outside the 0.125 cap; were it narrower, the cap would
        // hide it.
        Slab.Part("CapBand", head, new Vector3(0, 0.215f, 0.005f), Meshes.Cylinder(0.128f, 0.025f, 16), looks.Belt);
        var peak = Slab.Part("CapPeak", head, new Vector3(0, 0.205f, -0.13f), Meshes.Box(new Vector3(0.2f, 0.015f, 0.08f)), looks.Belt);
        // A negative X turn dips the front edge, which points to -Z.
        peak.Transform.LocalRotation = MathX.Euler(-10f, 0, 0);
        Slab.Part("CapBadge", head, new Vector3(0, 0.245f, -0.125f), Meshes.Box(new Vector3(0.035f, 0.035f, 0.01f)), looks.Badge);
        // The chest curves away from the middle: at 0.07 to the side, a 0.16 radius reaches about
        // 0.144 forward. The badge's back face lies at 0.149, just clear of it.
        Slab.Part("Badge", hips, new Vector3(-0.07f, 0.45f, -0.155f), Meshes.Box(new Vector3(0.05f, 0.06f, 0.012f)), looks.Badge);
        Slab.Part("Belt", hips, new Vector3(0, 0.07f, 0), Meshes.Cylinder(0.168f, 0.06f, 16), looks.Belt);
        Slab.Part("Buckle", hips, new Vector3(0, 0.07f, -0.168f), Meshes.Box(new Vector3(0.05f, 0.04f, 0.01f)), looks.Badge);
        Slab.Part("Holster", hips, new Vector3(0.17f, 0.0f, 0.02f), Meshes.Box(new Vector3(0.05f, 0.14f, 0.09f)), looks.Belt);
        foreach (var side in new[] { -1f, 1f })
            Slab.Part("Epaulette", hips, new Vector3(side * 0.13f, 0.58f, 0), Meshes.Box(new Vector3(0.1f, 0.02f, 0.08f)), looks.Belt);
        var clips = person.GetComponent<Animator>()!;
        clips.AddClip("Idle", PersonClips.Standing());
        clips.AddClip("Sit", PersonClips.Slumped("Sit", breathing: false));
        clips.AddClip("FallenIdle", PersonClips.Lying("FallenIdle"));
        var officer = person.AddComponent<PoliceOfficer>();
        officer.animation = pose;
        return officer;
    }

    /// <summary>
    /// The position is where the feet stand, in the parent's space, and at yaw 0 the person faces
    /// the parent's -Z. The Animator is added here without clips, which is why callers can fetch it
    /// without a null check.
    /// </summary>
    private static GameObject Person(GameObject parent, string name, Vector3 at, float yaw, PersonLook look)
    {
        var person = new GameObject(name, parent.Transform);
        person.Transform.LocalPosition = at;
        person.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        PersonModel.Build(person, look);
        person.AddComponent<Animator>();
        return person;
    }
}
