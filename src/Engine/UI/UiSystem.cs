namespace Greasepaint.Engine.UI;

/// <summary>The canvases of the runtime and the routing of pointer events to them.</summary>
public sealed class UiSystem
{
    /// <summary>Start of frame: pointer presses and releases go to the top-most target under the pointer.</summary>
    internal void ProcessPointer()
    {
    }
}
