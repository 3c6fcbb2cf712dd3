using Greasepaint.Content.Plans;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Characters;

/// <summary>What one person is dressed in: skin, hair, the top and the trousers or dress, the shoes (the roles of Data/Models/Person.json).</summary>
public sealed record PersonLook(Material Skin, Material Hair, Material Top, Material Bottom, Material Shoes)
{
    public PlanMaterials Roles() => new PlanMaterials()
        .Add(nameof(Skin), Skin).Add(nameof(Hair), Hair).Add(nameof(Top), Top).Add(nameof(Bottom), Bottom).Add(nameof(Shoes), Shoes);
}
