/*
 * Checks the path from the player's view ray to the HUD: the ray picks a target, the HUD shows the
 * interact button and the target's localized name, and a click uses the target. Build sets up one
 * crate ahead of the camera, with distance, name, layer and pickability as the variables, and runs
 * a first frame. The string table is static, so the constructor loads a small one and Dispose
 * resets it.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Greasepaint.Game.Tests.World;
using Greasepaint.Game.World;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Player;

/// <summary>The view ray against real colliders: what becomes the target, what the HUD shows, and using it.</summary>
public sealed class InteractionRayTests : GameTestBase
{
    /// <summary>
    /// The crate has a text in both languages. The plank's Arabic cell is empty, which leads to the
    /// English fallback.
    /// </summary>
    private const string Names = "Key,English,Arabic\ncrate,Crate,صندوق\nplank,Plank,\n";

    private HudScene hud = null!;
    private WorldScene world = null!;

    public InteractionRayTests() => Strings.Load(LocalizationTable.Parse(Names));

    /// <summary>
    /// The table and the language belong to the whole process, so they are reset before the base
    /// clean-up and do not carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        Strings.Reset();
        base.Dispose();
    }

    /// <summary>The player at the origin looking along -Z; a small crate straight ahead.</summary>
    private GameObject Build(float distance, bool named, int layer, bool pickable = false, string key = "crate")
    {
        GameObject? crate = null;
        LoadScene(_ =>
        {
            hud = HudScene.Build();
            world = WorldScene.Build();
            new GameObject("Camera", hud.Interact.Transform).AddComponent<Camera>();
            // The mask holds a single layer, so the layer argument alone decides whether the ray
            // can hit the crate.
            hud.Interact.layerMask = LayerMask.Of(InteractionLayers.Interaction);
            crate = new GameObject("Crate") { Layer = layer };
            // The crate is 0.2 deep, so its near face is 0.1 closer than the given distance: 0.7
            // for 0.8, within the ray's length, and 1.4 for 1.5, beyond it.
            crate.Transform.Position = new Vector3(0, 0, -distance);
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
            if (named) crate.AddComponent<LocalizationObject>().localizationKey = key;
            if (pickable) crate.AddComponent<PickableObject>().ID = 3;
        });
        Tick();
        return crate!;
    }

    /// <summary>
    /// The first row meets all the conditions. Each later row breaks just one of them, so a failure
    /// points at distance, name or layer.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true, InteractionLayers.Interaction, true)]
    [InlineData(1.5f, true, InteractionLayers.Interaction, false)] // beyond the ray's length of 1
    [InlineData(0.8f, false, InteractionLayers.Interaction, false)] // no display name: not a target
    [InlineData(0.8f, true, 0, false)] // not on a layer the ray tests
    public void Only_a_named_object_within_reach_on_the_rays_layers_is_the_target(
        float distance, bool named, int layer, bool isTarget)
    {
        var crate = Build(distance, named, layer);
        Tick();

        Assert.Equal(isTarget ? crate : null, hud.Interact.interactObject.Value);
        Assert.Equal(isTarget, hud.Hud.interactButton!.GameObject.ActiveSelf);
        Assert.Equal(isTarget ? "Crate" : "", hud.Hud.nameObjectText!.Text);
    }

    [Fact]
    public void A_pickable_moves_onto_the_rays_layer_and_the_interact_button_picks_it_up()
    {
        // Layer 0 is the one that failed in the rows above. The only difference now is the
        // PickableObject, so becoming the target shows that it changed the crate's layer.
        var crate = Build(0.8f, named: true, layer: 0, pickable: true);
        Tick();
        Assert.Same(crate, hud.Interact.interactObject.Value);

        Assert.True(hud.Hud.interactButton!.Click());
        // The frames after the click let the crate's removal take effect and the ray find nothing,
        // which in turn clears the button and the name.
        Tick(2);

        Assert.Equal([3], world.Inventory.CurrentItemList);
        Assert.False(crate.Alive());
        Assert.Null(hud.Interact.interactObject.Value);
        Assert.False(hud.Hud.interactButton.GameObject.ActiveSelf);
        Assert.Equal("", hud.Hud.nameObjectText!.Text);
    }

    // A name without an Arabic text shows the English one, the same text as before the switch: the label
    // must still take the right-to-left alignment.
    [Theory]
    [InlineData("crate", "Crate", "صندوق")]
    [InlineData("plank", "Plank", "Plank")]
    public void In_Arabic_the_name_is_shaped_and_right_aligned_and_switching_back_realigns_it(string key, string english, string arabic)
    {
        Build(0.8f, named: true, InteractionLayers.Interaction, key: key);
        var label = hud.Hud.nameObjectText!;
        // A known left alignment is set by hand, so the switch to Arabic has something to mirror
        // and the switch back something to restore.
        label.Alignment = TextAlignment.MiddleLeft;

        Strings.SetLanguage("Arabic");
        Tick();
        // The label holds shaped text and not the raw table entry, so the expected text has to go
        // through the same shaper.
        Assert.Equal(ArabicShaper.Shape(arabic), label.Text);
        Assert.Equal(TextAlignment.MiddleRight, label.Alignment);

        Strings.SetLanguage("English");
        Tick();
        Assert.Equal(english, label.Text);
        Assert.Equal(TextAlignment.MiddleLeft, label.Alignment);
    }
}
