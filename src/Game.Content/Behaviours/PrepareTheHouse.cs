using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Core;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// Starts the house's heavy preparation on worker threads while the player is in the menu (its painted surfaces, its
/// sounds, the pictures of its screens, the game's code compiled), so the house builds quickly later. It waits for
/// the menu's first frames to be drawn first: those compete for the same cores.
/// </summary>
public sealed class PrepareTheHouse : Behaviour
{
    public const float AfterSeconds = 0.3f;

    protected override void OnStart() => Invoke(Begin, AfterSeconds);

    private void Begin()
    {
        HouseTextures.Prepare(Scene1Builder.TextureSeed);
        CodeWarmUp.Start();
        SoundLibrary.PrepareAll();
        LevelPictures.PrepareAll();
    }
}
