using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Game.Core;

/// <summary>The ambient light of one game mode; <see cref="nameMode"/> is only a label for the content.</summary>
public sealed class ColorConfig
{
    public string nameMode = "";
    public Color skyColor;
    public Color equatorColor;
    public Color groundColor;
}
