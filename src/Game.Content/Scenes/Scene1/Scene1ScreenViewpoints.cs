using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>Where to look at the house's own screens from: the pause screen over the hall, with its banner.</summary>
public static class Scene1ScreenViewpoints
{
    private const float Feet = 0.05f;

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("paused", new Vector3(0f, Feet, -0.9f), new Vector3(0f, 1.3f, -6f),
            () => GameObject.FindObjectOfType<PauseMenu>()?.Open(), 0.3f),
    ];
}
