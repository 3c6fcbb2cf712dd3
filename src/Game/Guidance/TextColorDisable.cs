using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Guidance;

/// <summary>Shows the text on its object in the colour that marks it as disabled; nothing sets it back.</summary>
public sealed class TextColorDisable : Behaviour
{
    public Color disableColor = new(0.5f, 0.5f, 0.5f, 1f);

    public void SetColorDisable()
    {
        if (GetComponent<TextLabel>() is { } label) label.Color = disableColor;
    }
}
