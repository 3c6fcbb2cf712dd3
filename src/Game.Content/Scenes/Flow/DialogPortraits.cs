using Greasepaint.Content.Plans;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Scenes.Flow;

/// <summary>
/// The speakers' portraits, painted from their picture file: 0 the player (hood up against the rain), 1 Derazuv (long dark hair),
/// 2 the clown (white face, red nose and grin), 3 the police officer (cap and badge).
/// </summary>
public static class DialogPortraits
{
    /// <summary>
    /// The shapes below use fixed pixel positions on a 192 square, centred on X 96 with Y growing
    /// downwards, so changing this number alone would not scale the drawings.
    /// </summary>
    public const int Size = 192;

    /// <summary>The speakers' pictures in Data/Pictures/portraits.json, in the order of their numbers.</summary>
    private static readonly string[] Speakers = ["PortraitPlayer", "PortraitDerazuv", "PortraitClown", "PortraitOfficer"];

    /// <summary>Drawn once per run.</summary>
    public static AvartarData All => FlowContentCache.Current.Portraits ??= Draw();

    private static AvartarData Draw()
    {
        var data = new AvartarData();
        var pictures = PictureFiles.For("portraits");
        foreach (var name in Speakers) data.itemImages.Add(pictures.Paint(name));
        return data;
    }
}
