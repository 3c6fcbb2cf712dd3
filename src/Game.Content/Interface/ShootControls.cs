using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The gun's part of a HUD: the shoot button (captioned with the shoot action's input), hidden until the gun is taken, and the row of six
/// bullet icons above it.
/// </summary>
public static class ShootControls
{
    public static readonly Color BulletTint = new(0.85f, 0.68f, 0.3f);

    /// <summary>The button goes under <paramref name="buttonParent"/>, the ammunition row under <paramref name="rowParent"/>.</summary>
    public static BulletGroup Build(UIManager hud, GameObject buttonParent, GameObject rowParent)
    {
        // Above the crouch button, left of the use button: the column over the use button holds the hint, map and
        // journal buttons. The bullets sit under the use button.
        var button = UiKit.Button(buttonParent, "ShootButton", UiKit.BottomRight, new Vector2(-500, 460), new Vector2(150, 150), "");
        hud.shootButton = button;
        hud.shootImage = button.GetComponent<Image>();
        var caption = UiKit.Place(button.GameObject, "Caption", UiKit.Centre, Vector2.Zero, new Vector2(150, 60));
        hud.shootText = UiKit.PlainLabel(caption.GameObject, "Text", 40f);
        // The shoot action's key or trigger, as the player plays now (rebound or not).
        hud.shootText.Text = "F";
        hud.shootText.GameObject.AddComponent<Game.Settings.ActionPrompt>().action = PlayerActions.Shoot;
        button.GameObject.SetActive(false);

        var row = UiKit.Place(rowParent, "Bullets", UiKit.BottomRight, new Vector2(-260, 160), new Vector2(240, 50));
        var bullets = row.GameObject.AddComponent<BulletGroup>();
        for (var i = 0; i < BulletGroup.FullMagazine; i++)
        {
            var icon = UiKit.Place(row.GameObject, "Bullet" + i, new Vector2(0, 0.5f), new Vector2(20 + i * 40, 0), new Vector2(16, 44));
            UiKit.Picture(icon.GameObject, BulletTint, catchesPointer: false);
        }
        return bullets;
    }
}
