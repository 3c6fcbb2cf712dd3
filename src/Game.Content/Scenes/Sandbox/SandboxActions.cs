using Greasepaint.Engine.Input;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes;

/// <summary>
/// The test bed's own actions, beside the game's (whose run the viewer uses too): Tab frees the pointer, K shoots the active clown and
/// N wakes the next. They join the game's map the first time the test bed reads it.
/// </summary>
public static class SandboxActions
{
    public const string FreePointer = "sandbox free pointer";
    public const string ShootClown = "sandbox shoot clown";
    public const string NextClown = "sandbox next clown";

    /// <summary>The game's map with the test bed's actions added.</summary>
    public static InputActionMap Map
    {
        get
        {
            var map = PlayerActions.Map;
            if (!map.Contains(NextClown)) map.AddMissing(Defaults());
            return map;
        }
    }

    public static List<InputAction> Defaults() =>
    [
        new() { Name = FreePointer, Keys = [Key.Tab] },
        new() { Name = ShootClown, Keys = [Key.K] },
        new() { Name = NextClown, Keys = [Key.N] },
    ];
}
