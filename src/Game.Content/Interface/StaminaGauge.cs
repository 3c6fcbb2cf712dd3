using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The HUD's stamina bar: a thin strip under the target's name, near the middle of the view where a running
/// player's eyes are, hidden while the stamina is full.
/// </summary>
public static class StaminaGauge
{
    public static readonly Vector2 Size = new(260, 14);

    public static StaminaBar Build(GameObject hudRoot)
    {
        var place = UiKit.Place(hudRoot, "StaminaBar", UiKit.Centre, new Vector2(0, -140), Size);
        UiKit.Picture(place.GameObject, new Color(0.05f, 0.04f, 0.04f, 0.6f), catchesPointer: false);
        var inner = UiKit.Place(place.GameObject, "Fill", UiKit.Centre, Vector2.Zero, Size - new Vector2(4, 4));
        var fill = UiKit.Picture(inner.GameObject, Color.White, catchesPointer: false);
        fill.Fill = ImageFill.Horizontal;
        var gauge = hudRoot.AddComponent<StaminaBar>();
        gauge.bar = place.GameObject;
        gauge.fill = fill;
        fill.Color = gauge.freshColor;
        place.GameObject.SetActive(false);
        return gauge;
    }
}
