using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.CryingRoom;

/// <summary>The nursery's drawn surfaces, which its plan names (its plain paints are the plan's own): the wood from a seed, her pictures in code.</summary>
public sealed class CryingRoomLooks(int seed)
{
    public Material Wood { get; } = new(Color.White, Textures.Wood(seed, 128, new Color(0.3f, 0.2f, 0.13f))) { Name = "NurseryWood" };
    public Material CryingCanvas { get; } = new(Color.White, CryingPictures.Crying()) { Name = "CryingGirl" };
    public Material FreedCanvas { get; } = new(Color.White, CryingPictures.Freed()) { Name = "FreedGirl" };
}
