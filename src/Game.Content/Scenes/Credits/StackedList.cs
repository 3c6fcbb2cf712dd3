using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;

namespace Greasepaint.Content.Scenes.Credits;

/// <summary>Stacks its children from the top down, each below the one before, once they have all been made.</summary>
public sealed class StackedList : Behaviour
{
    public float spacing = 6f;

    protected override void OnStart() => Invoke(Stack, 0f);

    public void Stack()
    {
        var y = 0f;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is not { } rt) continue;
            rt.AnchorMin = new Vector2(0.5f, 1f);
            rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            rt.AnchoredPosition = new Vector2(0, -y);
            y += rt.SizeDelta.Y + spacing;
        }
    }
}
