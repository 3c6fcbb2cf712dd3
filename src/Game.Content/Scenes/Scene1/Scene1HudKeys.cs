using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.UI;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The desktop key of a guidance button, small in its upper-left corner like the HUD's own.</summary>
public static class Scene1HudKeys
{
    public static void Hint(Button button, string keyName)
    {
        var corner = UiKit.Place(button.GameObject, "Key", new Vector2(0, 1), new Vector2(34, -26), new Vector2(60, 36));
        var label = UiKit.PlainLabel(corner.GameObject, "Text", 22f);
        label.Text = keyName;
        label.Color = UiKit.TextTint.WithAlpha(0.55f);
    }
}
