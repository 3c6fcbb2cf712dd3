namespace Greasepaint.Engine.Rendering;

/// <summary>A texture a camera draws into; a material can then show it. Its pixels live on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
