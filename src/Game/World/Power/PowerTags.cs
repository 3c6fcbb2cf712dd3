namespace Greasepaint.Game.World.Power;

/// <summary>The tags the fuse rays and the fuse box look for.</summary>
public static class PowerTags
{
    public const string Fuse = "Fuse";
    public const string FuseBox = "FuseBox";
    public const string FuseInventory = "FuseInventory";
}
