using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Flow;

/// <summary>Shows the game's version on the label beside it.</summary>
public sealed class Version : Behaviour
{
    protected override void OnStart()
    {
        var label = GetComponent<TextLabel>();
        if (label is not null) label.Text = "Ver " + Application.Version;
    }
}
