using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.UI;

/// <summary>
/// Fades and gates a subtree of UI: alpha, whether it takes input, whether it blocks the pointer. Nested groups
/// multiply their alphas and combine their flags with AND. A switched-off group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, buttons, sliders and fields below ignore presses (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every element below to whatever lies underneath.</summary>
    public bool BlocksPointer { get; set; } = true;
}
