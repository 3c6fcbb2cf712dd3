using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Content.Interface;

/// <summary>Lays the children of its object out in a column from the top, again whenever a child comes or goes.</summary>
public sealed class EntryColumn : Behaviour
{
    public float spacing = 14f;
    public float rowHeight = 100f;
    private int laidOut = -1;

    protected override void OnLateFrame()
    {
        var children = Transform.Children;
        if (children.Count == laidOut) return;
        laidOut = children.Count;
        var y = -(rowHeight / 2 + spacing);
        for (var i = 0; i < children.Count; i++)
        {
            var rt = children[i].GameObject.GetComponent<RectTransform>();
            if (rt is null || children[i].GameObject.IsDestroyed || !children[i].GameObject.ActiveSelf) continue;
            rt.AnchorMin = new Vector2(0.5f, 1f);
            rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.AnchoredPosition = new Vector2(0, y);
            y -= rowHeight + spacing;
        }
    }
}
