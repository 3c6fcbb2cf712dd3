namespace Greasepaint.Content.Tour;

/// <summary>
/// Something a viewpoint does once the player stands there, by the name plan files call it: <see cref="Bind"/> reads
/// the viewpoint's arguments (when the plan is read, so a wrong one stops the tour before it starts) and gives the
/// deed to run in the scene.
/// </summary>
public sealed record ViewpointAction(string Name, Func<ViewpointArgs, Action> Bind);
