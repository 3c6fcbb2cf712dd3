using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Game.Characters.Rescue;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The people held in the house, each readable at a glance: Derazuv in her red jacket and jeans, gagged, dark
/// hair down her back; Rava, pale, in a grey dress; the police officer in a navy uniform with cap, badge and belt.
/// Each is a model file built on Data/Models/Person.json and plays the clips of Data/Clips under the same name.
/// </summary>
public static class RescuePeople
{
    public static Derazuv Derazuv(GameObject parent, Vector3 at, float yaw, UpstairsMaterials looks, Derazuv.Animation pose)
    {
        var look = new PersonLook(looks.Skin, looks.DarkHair, looks.Jacket, looks.Jeans, looks.Shoe).Roles().Add("Gag", looks.Gag);
        var derazuv = Person(parent, "Derazuv", at, yaw, look).AddComponent<Derazuv>();
        derazuv.animation = pose;
        return derazuv;
    }

    public static Rava Rava(GameObject parent, Vector3 at, float yaw, UpstairsMaterials looks, Rava.Animation pose)
    {
        var look = new PersonLook(looks.PaleSkin, looks.FairHair, looks.Dress, looks.Dress, looks.Shoe).Roles();
        var rava = Person(parent, "Rava", at, yaw, look).AddComponent<Rava>();
        rava.animation = pose;
        return rava;
    }

    public static PoliceOfficer Officer(GameObject parent, Vector3 at, float yaw, UpstairsMaterials looks, PoliceOfficer.Animation pose)
    {
        var look = new PersonLook(looks.Skin, looks.DarkHair, looks.Uniform, looks.Uniform, looks.Shoe).Roles()
            .Add("Belt", looks.Belt).Add("Badge", looks.Badge);
        var officer = Person(parent, "PoliceOfficer", at, yaw, look).AddComponent<PoliceOfficer>();
        officer.animation = pose;
        return officer;
    }

    /// <summary>The person of the model and clips named <paramref name="name"/>, standing at <paramref name="at"/> turned by <paramref name="yaw"/>.</summary>
    private static GameObject Person(GameObject parent, string name, Vector3 at, float yaw, PlanMaterials look)
    {
        var person = new GameObject(name, parent.Transform);
        person.Transform.LocalPosition = at;
        person.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        var model = ModelPlans.Model(person.Runtime, name);
        model.Build(person, model.Materials(look));
        ModelPlans.Clips(person.Runtime, name).AddTo(person.AddComponent<Animator>());
        return person;
    }
}
