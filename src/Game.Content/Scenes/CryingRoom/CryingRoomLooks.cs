using Greasepaint.Content.Building;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.CryingRoom;

/// <summary>The few surfaces the nursery brings with it, which its plan names: the wood is drawn from a seed, her pictures in code.</summary>
public sealed class CryingRoomLooks(int seed)
{
    public static readonly Color CandleLight = new(1f, 0.6f, 0.25f);

    public Material Wood { get; } = new(Color.White, Textures.Wood(seed, 128, new Color(0.3f, 0.2f, 0.13f))) { Name = "NurseryWood" };
    public Material CryingCanvas { get; } = new(Color.White, CryingPictures.Crying()) { Name = "CryingGirl" };
    public Material FreedCanvas { get; } = new(Color.White, CryingPictures.Freed()) { Name = "FreedGirl" };
    public Material Frame { get; } = new(new Color(0.4f, 0.3f, 0.12f)) { Name = "PictureFrame" };
    public Material Steel { get; } = new(new Color(0.75f, 0.76f, 0.8f)) { Name = "Steel" };
    public Material Iron { get; } = new(new Color(0.08f, 0.08f, 0.09f)) { Name = "Iron" };
    public Material Shadow { get; } = new(new Color(0.04f, 0.03f, 0.03f)) { Name = "Shadow" };
    public Material Linen { get; } = new(new Color(0.7f, 0.66f, 0.6f)) { Name = "Linen" };
    public Material Paint { get; } = new(new Color(0.5f, 0.22f, 0.2f)) { Name = "FadedPaint" };
    public Material Plush { get; } = new(new Color(0.62f, 0.45f, 0.28f)) { Name = "Plush" };
    public Material FireFlame { get; } = HouseMaterials.Glowing(new Color(1f, 0.5f, 0.15f));
    public Material FireTip { get; } = HouseMaterials.Glowing(new Color(1f, 0.8f, 0.35f));
    public Material CandleFlame { get; } = HouseMaterials.Glowing(CandleLight);
}
