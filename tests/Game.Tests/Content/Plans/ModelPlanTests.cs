/*
 * Exercises the plans for models and for clips from JSON text to built objects. In both classes a
 * small helper parses a text and checks it, which gives a planned model or planned clips or throws
 * a PlanException whose message starts with the file's name. Faults that depend on the caller come
 * later: unfilled roles when the materials are made, missing pivots when clips are added to an
 * animator. The tests that build do so inside LoadScene and assert on the objects afterwards.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>The model files: a model built on another, dressed by its paints and the look's roles, and the message a fault gives.</summary>
public sealed class ModelPlanTests : GameTestBase
{
    /// <summary>
    /// The base for most of the tests. Skin and Top are roles, which the code must fill with
    /// materials, while Legs is a reused surface that is drawn with Top until a file built on this
    /// one says otherwise. Leg and Torso therefore look the same on the plain body.
    /// </summary>
    private const string Body = """
        { "roles": ["Skin", "Top"], "reuse": { "Legs": "Top" },
          "parts": [ { "name": "Hips", "at": [0, 1, 0], "parts": [
            { "name": "Torso", "shape": "box", "size": [0.3, 0.5, 0.2], "at": [0, 0.3, 0], "material": "Top" },
            { "name": "Leg", "shape": "capsule", "radius": 0.06, "height": 0.8, "at": [0, -0.4, 0], "material": "Legs" },
            { "name": "Head", "at": [0, 0.6, 0], "parts": [ { "name": "Skull", "shape": "sphere", "radius": 0.1, "material": "Skin" } ] } ] } ] }
        """;

    /// <summary>
    /// The base is handed over as start, already checked, so the name in the text's base field
    /// needs no file behind it here.
    /// </summary>
    private static PlannedModel Model(string file, string text, PlannedModel? start = null) =>
        PlannedModel.Check(file, PlanFiles.Parse<ModelPlan>(file, text), start);

    private static PlannedModel BodyModel() => Model("Models/Body.json", Body);

    /// <summary>
    /// Makes new materials on each call and hands them out, so that a test can tell by identity,
    /// not by colour, which one a renderer was given.
    /// </summary>
    private static PlanMaterials Look(out Material skin, out Material top)
    {
        skin = new Material(Color.White) { Name = "Skin" };
        top = new Material(Color.Black) { Name = "Top" };
        return new PlanMaterials().Add("Skin", skin).Add("Top", top);
    }

    /// <summary>
    /// Builds a model that changes its base in two ways: it draws Legs with Skin instead of Top,
    /// and it hangs a Gag with a paint of its own onto the base's Head.
    /// </summary>
    [Fact]
    public void A_model_on_a_base_is_dressed_by_its_paints_the_looks_roles_and_the_surfaces_it_reuses()
    {
        var bare = Model("Models/Bare.json", """
            { "base": "Body", "materials": { "Gag": { "color": [0.5, 0.4, 0.3] } }, "reuse": { "Legs": "Skin" },
              "onto": { "Head": [ { "name": "Gag", "shape": "cylinder", "radius": 0.1, "height": 0.04, "at": [0, 0.05, 0], "material": "Gag" } ] } }
            """, BodyModel());
        GameObject? person = null;
        PlanMaterials? materials = null;
        Material? skin = null, top = null;
        LoadScene(_ =>
        {
            person = new GameObject("Person");
            // The materials are made first, as Build takes its surfaces from them.
            materials = bare.Materials(Look(out skin, out top));
            bare.Build(person, materials);
        });
        var hips = person!.Transform.Find("Hips")!;
        // Hips is written only in the base, so finding it under the person at its height of 1
        // shows that the base's parts were built along with the new ones.
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0), hips.LocalPosition);
        Assert.Same(top, hips.Find("Torso")!.GameObject.GetComponent<MeshRenderer>()!.Material);
        // The base dresses the legs in the top; this file bares them.
        Assert.Same(skin, hips.Find("Leg")!.GameObject.GetComponent<MeshRenderer>()!.Material);
        // The Gag is looked for under Head, the part its onto entry names, and not at the top of
        // the model.
        var gag = hips.Find("Head")!.Find("Gag")!;
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f), gag.GameObject.GetComponent<MeshRenderer>()!.Material!.Color);
        // Every look gets its own paints; the roles are the look's own.
        Assert.True(materials!.TryGet("Gag", out var once));
        // A second set from the same model, with another look, must hold a Gag paint of its own,
        // so that changing one person's paint leaves the other's as it was.
        Assert.True(bare.Materials(Look(out _, out _)).TryGet("Gag", out var again));
        Assert.NotSame(once, again);
    }

    /// <summary>
    /// The paints differ in red alone, 0.3 for Fur0 and 0.4 for Fur1, so the red channel tells
    /// which one Fur stands for.
    /// </summary>
    [Fact]
    public void A_look_may_choose_which_paint_a_reused_surface_is_drawn_with()
    {
        var rat = Model("Models/Rat.json", """
            { "materials": { "Fur0": { "color": [0.3, 0.2, 0.2] }, "Fur1": { "color": [0.4, 0.2, 0.2] } }, "reuse": { "Fur": "Fur0" },
              "parts": [ { "name": "Body", "shape": "sphere", "radius": 0.05, "material": "Fur" } ] }
            """);
        // With no choice given, Fur falls back to the paint the file's reuse entry names, Fur0.
        Assert.True(rat.Materials().TryGet("Fur", out var plain));
        Assert.Equal(0.3f, plain.Color.R);
        // The pair gives the surface first and the paint second, and overrides the file's entry
        // for this set of materials.
        Assert.True(rat.Materials(null, ("Fur", "Fur1")).TryGet("Fur", out var chosen));
        Assert.Equal(0.4f, chosen.Color.R);
        // Fur1 is a real paint, but Ears has no reuse entry, and only surfaces listed there may be
        // chosen.
        Assert.Contains("reuse, Ears: is not a surface the file lets a look choose",
            Assert.Throws<PlanException>(() => rat.Materials(null, ("Ears", "Fur1"))).Message);
    }

    /// <summary>
    /// The samples are checked on top of Body, so some are faults only because of what the base
    /// holds: Hips is already a top part there, Skin is already a role, and Neck is no part of it.
    /// An entry is named by its place and its name, as in onto.Head[0] (Hat), then comes the field.
    /// </summary>
    [Theory]
    [InlineData("""{ "base": "Body", "onto": { "Neck": [ { "name": "Scarf" } ] } }""", "onto, Neck: no part of the model has this name")]
    [InlineData("""{ "base": "Body", "onto": { "Head": [ { "name": "Hat", "shape": "box", "size": [1, 1, 1], "material": "Felt" } ] } }""", "onto.Head[0] (Hat), material: 'Felt' is not a material")]
    [InlineData("""{ "base": "Body", "parts": [ { "name": "Hips" } ] }""", "parts[0] (Hips), name: two top parts have this name")]
    [InlineData("""{ "base": "Body", "reuse": { "Arms": "Fur" } }""", "reuse, Arms: 'Fur' is not a paint or role of the model")]
    [InlineData("""{ "base": "Body", "reuse": { "Skin": "Top" } }""", "reuse, Skin: is a paint or role of its own")]
    [InlineData("""{ "base": "Body", "roles": ["Gag"], "materials": { "Gag": { "color": [1, 1, 1] } } }""", "roles, Gag: is also a paint of the file")]
    [InlineData("""{ "base": "Body", "parts": [ { "name": "Tail", "shape": "cylinder", "radius": 0.01 } ] }""", "parts[0] (Tail), height: must be more than 0")]
    public void A_fault_in_a_model_names_the_file_the_entry_and_the_field(string text, string expected)
    {
        var fault = Assert.Throws<PlanException>(() => Model("Models/Bad.json", text, BodyModel()));
        Assert.StartsWith($"Models/Bad.json: {expected}", fault.Message);
    }

    /// <summary>
    /// Neither fault lies in the file alone: the first depends on the materials the caller brings,
    /// the second on what another file asks of the model.
    /// </summary>
    [Fact]
    public void A_role_the_code_leaves_unfilled_and_a_pivot_used_twice_are_faults()
    {
        var body = BodyModel();
        // Body passes its check, and the missing Top shows only when materials are made with Skin
        // alone.
        Assert.StartsWith("Models/Body.json: roles, Top: the code building the model does not fill it",
            Assert.Throws<PlanException>(() => body.Materials(new PlanMaterials().Add("Skin", new Material(Color.White)))).Message);
        // Two parts named Arm are accepted under different parents. The name becomes a fault when
        // Glove hangs something onto Arm, since it could mean either.
        var twins = Model("Models/Twins.json", """{ "parts": [ { "name": "A", "parts": [ { "name": "Arm" } ] }, { "name": "B", "parts": [ { "name": "Arm" } ] } ] }""");
        Assert.Contains("onto, Arm: names more than one part",
            Assert.Throws<PlanException>(() => Model("Models/Glove.json", """{ "base": "Twins", "onto": { "Arm": [ { "name": "Glove" } ] } }""", twins)).Message);
    }

    /// <summary>
    /// The file goes to disk in a Models folder because ModelPlans.Model reads a model by its name.
    /// The plan folder's path must be set before that call, or Loop would not be found there.
    /// </summary>
    [Fact]
    public void A_designers_model_built_on_itself_is_refused_when_read()
    {
        var folder = Path.Combine(DataFolder, "plans");
        Directory.CreateDirectory(Path.Combine(folder, "Models"));
        File.WriteAllText(Path.Combine(folder, "Models", "Loop.json"), """{ "base": "Loop", "parts": [] }""");
        Host.Runtime.State<PlanFolder>().Path = folder;
        Assert.Contains("base: 'Loop' is built on itself", Assert.Throws<PlanException>(() => ModelPlans.Model(Host.Runtime, "Loop")).Message);
    }
}

/// <summary>The clip files: the message a fault gives, and a clip read from a file playing as its fields say.</summary>
public sealed class ClipPlanTests : GameTestBase
{
    /// <summary>
    /// With two dollar signs only the doubled braces are a hole, so the single braces stay plain
    /// JSON. The argument may hold several clips, parted by commas.
    /// </summary>
    private static PlannedClips Clips(string clips) =>
        PlannedClips.Check("Clips/test.json", PlanFiles.Parse<ClipFile>("Clips/test.json", $$"""{ "clips": [ {{clips}} ] }"""));

    /// <summary>
    /// A faultless clip that others can stand beside or hand on to. It must stay a constant, as the
    /// attributes below are built from it.
    /// </summary>
    private const string Rest = """{ "name": "Rest", "duration": 1, "loop": true, "tracks": { "Arm": [ { "time": 0, "turn": [0, 0, 0] } ] } }""";

    /// <summary>
    /// Where Rest goes first it takes index 0, so the fault is reported at clips[1]. The limits
    /// show in the numbers: a loopFrom of 1 in a clip 1 second long is refused, as the loop must
    /// start before the end, and keys at 0.5 and then 0.2 put the fault on the second,
    /// tracks.Arm[1].
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "", "duration": 1 }""", "clips[0], name: every clip needs a name")]
    [InlineData(Rest + ", " + Rest, "clips[1] (Rest), name: two clips have this name")]
    [InlineData("""{ "name": "A", "duration": 0, "tracks": { "Arm": [ { "time": 0 } ] } }""", "clips[0] (A), duration: must be more than 0")]
    [InlineData("""{ "name": "A", "duration": 1, "loop": true, "loopFrom": 1, "tracks": { "Arm": [ { "time": 0 } ] } }""", "clips[0] (A), loopFrom: must be from 0 to before the clip's end")]
    [InlineData("""{ "name": "A", "duration": 1, "next": "Wave", "tracks": { "Arm": [ { "time": 0 } ] } }""", "clips[0] (A), next: 'Wave' is not a clip of this file")]
    [InlineData(Rest + """, { "name": "A", "duration": 1, "loop": true, "next": "Rest", "tracks": { "Arm": [ { "time": 0 } ] } }""", "clips[1] (A), next: a looping clip never ends")]
    [InlineData("""{ "name": "A", "duration": 1, "events": [ { "time": 2, "name": "Ping" } ], "tracks": { "Arm": [ { "time": 0 } ] } }""", "clips[0] (A), events[0].time: must be within the clip")]
    [InlineData("""{ "name": "A", "duration": 1 }""", "clips[0] (A), tracks: a clip needs a track")]
    [InlineData("""{ "name": "A", "duration": 1, "tracks": { "Arm": [] } }""", "clips[0] (A), tracks.Arm: a track needs a key")]
    [InlineData("""{ "name": "A", "duration": 1, "tracks": { "Arm": [ { "time": 0.5 }, { "time": 0.2 } ] } }""", "clips[0] (A), tracks.Arm[1].time: keys go in time order")]
    [InlineData("""{ "name": "A", "duration": 1, "tracks": { "Arm": [ { "time": 1.5 } ] } }""", "clips[0] (A), tracks.Arm[0].time: must be within the clip")]
    [InlineData("""{ "name": "A", "duration": 1, "tracks": { "Arm": [ { "time": 0, "turn": [10, 0] } ] } }""", "clips[0] (A), tracks.Arm[0].turn: needs three numbers")]
    public void A_fault_in_a_clip_names_the_file_the_entry_and_the_field(string clips, string expected)
    {
        var fault = Assert.Throws<PlanException>(() => Clips(clips));
        Assert.StartsWith("Clips/test.json: " + expected, fault.Message);
    }

    [Fact]
    public void A_clip_plays_its_keys_calls_its_events_and_hands_on_to_its_next()
    {
        // Wave lifts the arm by 0.5 and turns it by 90 degrees at 0.2 s, brings the turn back to 0
        // at 0.4 s, calls Ping at 0.1 s and then hands on to Rest.
        var clips = Clips(Rest + """
            , { "name": "Wave", "duration": 0.4, "next": "Rest", "events": [ { "time": 0.1, "name": "Ping" } ], "tracks": {
                "Arm": [ { "time": 0, "turn": [0, 0, 0] }, { "time": 0.2, "offset": [0, 0.5, 0], "turn": [0, 0, 90] }, { "time": 0.4, "turn": [0, 0, 0] } ] } }
            """);
        GameObject? arm = null;
        Animator? animator = null;
        var pings = 0;
        LoadScene(_ =>
        {
            var body = new GameObject("Body");
            arm = new GameObject("Arm", body.Transform);
            // The arm must exist before the clips are added, as their tracks are matched to parts
            // by name at that point.
            animator = clips.AddTo(body.AddComponent<Animator>());
            // Without a blend time the arm takes Wave's own pose, not a mix with Rest, so the
            // numbers below can be tight.
            animator.BlendSeconds = 0f;
            animator.AddEventListener("Ping", () => pings++);
        });
        Tick();
        animator!.SetTrigger("Wave");
        TickSeconds(0.2f);
        // By 0.2 s the clip has passed the event at 0.1 s, and the event must have been called
        // once, not on every tick after it.
        Assert.Equal(1, pings);
        // The arm is at or near its peak of 0.5 and 90 degrees. The ranges leave room for the
        // ticks not landing exactly on the key.
        Assert.InRange(arm!.Transform.LocalPosition.Y, 0.45f, 0.5f);
        Assert.InRange(MathX.ToEuler(arm.Transform.LocalRotation).Z, 80f, 90f);
        // This brings the time to about 0.5 s, past Wave's end at 0.4 s, so the animator must have
        // gone on to Rest.
        TickSeconds(0.3f);
        Assert.Equal("Rest", animator.CurrentClip);
    }

    /// <summary>
    /// Rest passes its own check, because a clip file does not know its model. The fault comes from
    /// AddTo, which finds no Arm under Stump.
    /// </summary>
    [Fact]
    public void A_track_of_a_pivot_the_model_lacks_is_a_fault_naming_the_clip()
    {
        var clips = Clips(Rest);
        LoadScene(_ =>
        {
            var fault = Assert.Throws<PlanException>(() => clips.AddTo(new GameObject("Stump").AddComponent<Animator>()));
            Assert.StartsWith("Clips/test.json: clip Rest, tracks.Arm: Stump has no part of this name", fault.Message);
        });
    }
}
