using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Settings;
using Greasepaint.Game.Tests.Scenes;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>The menu paints the house's surfaces and its screens' pictures ahead; the house then builds with those.</summary>
public sealed class LevelPreparationTests : Scene1TestBase
{
    [Fact]
    public void The_house_shows_the_pictures_the_menu_painted_for_it()
    {
        Engine.Storage.Stores.Preferences.SetInt(FirstStartGate.WarningSeenKey, 1);
        Engine.Storage.Stores.Preferences.SetInt(FirstStartGate.BrightnessSetKey, 1);
        ContentStart.Program(Host);
        Host.TickSeconds(PrepareTheHouse.AfterSeconds + 0.1f);
        // Asked for now, each waits for the worker's painting rather than painting another.
        var heart = DeathPictures.Heart();
        var slot = HudPictures.Slot;
        var garden = HouseTextures.For(Scene1Builder.TextureSeed).Garden;

        Host.Load(Scene1Builder.Name);
        Host.Tick(2);

        Assert.Same(heart, GameObject.Find("Heart1")!.GetComponent<Image>()!.Picture);
        Assert.Contains(GameObject.FindObjectsOfType<Image>(includeInactive: true), i => ReferenceEquals(i.Picture, slot));
        Assert.Contains(GameObject.FindObjectsOfType<MeshRenderer>(), r => ReferenceEquals(r.Material?.MainTexture, garden));
        // A second build of the house paints nothing again.
        Host.Load(Scene1Builder.Name);
        Host.Tick(2);
        Assert.Same(heart, GameObject.Find("Heart1")!.GetComponent<Image>()!.Picture);
    }
}
