using System.Numerics;
using Greasepaint.Content.Tour;

namespace Greasepaint.Content.Scenes;

/// <summary>Where to look at the test bed from: the whole room and its door, the props by the lamp, the portal window.</summary>
public static class SandboxViewpoints
{
    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("room", new Vector3(0f, 0f, 3.5f), new Vector3(0.5f, 1.2f, -5f)),
        new("props", new Vector3(0.2f, 0f, 0.8f), new Vector3(-2.2f, 0.5f, -3.4f)),
        new("portal", new Vector3(1.6f, 0f, 1.8f), new Vector3(-4f, 1.5f, 0.5f)),
    ];
}
