namespace Greasepaint.Content.Plans;

/// <summary>
/// A model as its file writes it (Data/Models/NAME.json): parts under the object that carries it, the pivots an
/// animator turns among them by name, the paints the file defines, and the roles a look fills (a person's skin and
/// clothes). A model may be built on another (<see cref="Base"/>) and hang parts of its own on the base's pivots.
/// </summary>
public sealed record ModelPlan
{
    /// <summary>The schema the file follows (for editors; not read).</summary>
    [System.Text.Json.Serialization.JsonPropertyName("$schema")]
    public string? Schema { get; init; }

    /// <summary>The model this one starts from (a name under Data/Models): its paints, roles and parts come first.</summary>
    public string? Base { get; init; }

    /// <summary>The surfaces the file defines for itself.</summary>
    public Dictionary<string, MaterialPlan>? Materials { get; init; }

    /// <summary>The surfaces the code that builds the model passes in (a texture made in code, a person's clothes).</summary>
    public List<string>? Roles { get; init; }

    /// <summary>A role or paint drawn with another: "Legs": "Skin" dresses the legs in the skin (bare legs under a skirt).</summary>
    public Dictionary<string, string>? Reuse { get; init; }

    /// <summary>The model's top parts, built under the carrying object in the file's order.</summary>
    public List<PartPlan> Parts { get; init; } = [];

    /// <summary>Parts hung on a named part of the model (a gag on the head), after the parts are built.</summary>
    public Dictionary<string, List<PartPlan>>? Onto { get; init; }
}
