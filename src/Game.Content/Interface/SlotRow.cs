using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Content.Interface;

/// <summary>Lays the children of its object out in a row from the left, again whenever a child comes or goes.</summary>
public sealed class SlotRow : Behaviour
{
    public float spacing = 20f;
    public float slotWidth = 180f;
    private int laidOut = -1;

    protected override void OnLateFrame()
    {
        var children = Transform.Children;
        if (children.Count == laidOut) return;
        laidOut = children.Count;
        var x = slotWidth / 2 + spacing;
        for (var i = 0; i < children.Count; i++)
        {
            var rt = children[i].GameObject.GetComponent<RectTransform>();
            if (rt is null || children[i].GameObject.IsDestroyed) continue;
            rt.AnchorMin = new Vector2(0, 0.5f);
            rt.AnchorMax = new Vector2(0, 0.5f);
            rt.AnchoredPosition = new Vector2(x, 0);
            x += slotWidth + spacing;
        }
    }
}
