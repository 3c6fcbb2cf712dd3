/*
 * Checks the level files' JSON schema from both sides: against the built-in level files and
 * against the plan records those files are read into. The schema and the level files come from the
 * resources embedded in the assembly of PlanFiles. Evaluate parses a text and runs the shared
 * schema over it, and Faults turns a failed result into the assertion's message. The last theory
 * compares names by reflection, so a property added to a listed record needs its schema entry in
 * the same change.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Greasepaint.Content.Plans;
using Json.Schema;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>The level files' schema: every built-in plan follows it, a misspelt field does not, and it names exactly the records' fields.</summary>
public sealed class LevelPlanSchemaTests
{
    private static readonly string SchemaText = Resource("Schemas/level.schema.json");

    /// <summary>
    /// Comments and trailing commas are let through, as the parser's strict defaults would throw on
    /// them before the schema was asked.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Builds the manifest name by turning slashes into dots: Schemas/level.schema.json is looked
    /// up as Greasepaint.Content.Data.Schemas.level.schema.json. A name with no resource gives a
    /// null stream, on which the StreamReader throws.
    /// </summary>
    private static string Resource(string name)
    {
        using var stream = typeof(PlanFiles).Assembly.GetManifestResourceStream("Greasepaint.Content.Data." + name.Replace('/', '.'))!;
        return new StreamReader(stream).ReadToEnd();
    }

    // The library keeps every schema it has read under its address: read once for all the cases.
    private static readonly Lazy<JsonSchema> Schema = new(() => JsonSchema.FromText(SchemaText, baseUri: new Uri("file:///level.schema.json")));

    private static EvaluationResults Evaluate(string text)
    {
        var schema = Schema.Value;
        using var document = JsonDocument.Parse(text, Lenient);
        // The list format lays the results out flat in Details, which is where Faults looks for
        // errors.
        return schema.Evaluate(document.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.List });
    }

    private static string Faults(EvaluationResults result) =>
        string.Join("; ", (result.Details ?? []).Where(d => d.Errors is { Count: > 0 }).Select(d => $"{d.InstanceLocation}: {string.Join(", ", d.Errors!.Values)}"));

    public static TheoryData<string> Levels() => [.. PlanFiles.BuiltIn("Levels")];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_file_follows_the_schema(string file)
    {
        var text = Resource(file);
        var result = Evaluate(text);
        Assert.True(result.IsValid, $"{file}: {Faults(result)}");
        // This looks at the raw text, so the spacing and the relative path must match to the
        // letter.
        Assert.Contains("\"$schema\": \"../Schemas/level.schema.json\"", text);
    }

    /// <summary>
    /// Only validity is asked, not the place of the fault, so a new sample should be right in
    /// everything but the one field it is about.
    /// </summary>
    [Theory]
    [InlineData("""{ "rooms": [ { "name": "A", "x": [0, 1], "z": [0, 1], "wals": [] } ] }""")]
    [InlineData("""{ "doorways": [ { "name": "D", "rooms": ["A", "B"], "wall": "up", "at": 0 } ] }""")]
    [InlineData("""{ "things": [ { "name": "T", "parts": [ { "name": "P", "shape": "cube" } ] } ] }""")]
    public void A_file_with_a_wrong_field_does_not(string text) => Assert.False(Evaluate(text).IsValid, text);

    /// <summary>Each object of the schema and the record it is read into.</summary>
    public static TheoryData<string, Type> Objects() => new()
    {
        { "", typeof(LevelPlan) },
        { "room", typeof(RoomPlan) },
        { "wall", typeof(WallPlan) },
        { "waypoint", typeof(WaypointPlan) },
        { "doorway", typeof(DoorwayPlan) },
        { "doorwayDoor", typeof(DoorwayDoorPlan) },
        { "stairs", typeof(StairsPlan) },
        { "hatch", typeof(HatchPlan) },
        { "material", typeof(MaterialPlan) },
        { "part", typeof(PartPlan) },
        { "part.collider", typeof(ColliderPlan) },
        { "part.pickup", typeof(PickupPlan) },
        { "part.lamp", typeof(LampPlan) },
        { "part.hiding", typeof(HidingPlan) },
        { "part.door", typeof(DoorPlan) },
    };

    [Theory]
    [MemberData(nameof(Objects))]
    public void The_schema_names_every_field_of_its_record_and_no_other(string definition, Type record)
    {
        var schema = JsonNode.Parse(SchemaText)!;
        // An empty definition is the schema's root, room is $defs/room, and part.collider is the
        // collider property inside $defs/part.
        var node = definition.Length == 0 ? schema : schema["$defs"]![definition.Split('.')[0]]!;
        if (definition.Contains('.')) node = node["properties"]![definition.Split('.')[1]]!;
        var inSchema = node["properties"]!.AsObject().Select(p => p.Key).Order().ToList();
        // A JsonPropertyName attribute wins over the camel-cased property name, so ClosedToHunter
        // is expected as closedToHunter unless an attribute says otherwise. Both lists are sorted,
        // so order of declaration does not matter.
        var inRecord = record.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(p => p.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? JsonNamingPolicy.CamelCase.ConvertName(p.Name))
            .Order().ToList();
        Assert.Equal(inRecord, inSchema);
        // A definition that leaves additionalProperties out gives null here and fails too.
        Assert.Equal(false, node["additionalProperties"]?.GetValue<bool>());
    }
}
