using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// Screenshots of the views the player knows: the hall, the corridor, the kitchen, the bedroom, the wardrobe and
/// the bed hiding views of "scene1", and the Sandbox, saved as NAME.png in a folder for <see cref="BrightnessMeasure"/>.
/// </summary>
public static class ViewShots
{
    private sealed record View(string Name, Vector3 Feet, float Yaw, float Pitch, bool Hide = false);

    private const int SettleFrames = 45;

    // The wardrobe stands against the bedroom's north wall, the bed along its east wall; the hiding volumes lie
    // in front of them (see Scene1Bedroom).
    private static readonly View[] Scene1Views =
    [
        new("hall", Scene1Layout.PlayerStart, 0, -5),
        new("corridor", new Vector3(0, 0.05f, -6.8f), 0, -8),
        new("kitchen", new Vector3(-1.6f, 0.05f, -10f), 70, -10),
        new("bedroom", new Vector3(1.6f, 0.05f, -10f), -80, -10),
        new("wardrobe", new Vector3(3.8f, 0.05f, -11.7f), 180, 0, Hide: true),
        new("bed", new Vector3(4.4f, 0.05f, -9.6f), -90, 0, Hide: true),
    ];

    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var view in Scene1Views)
        {
            using var window = SceneWindow.Open(Scene1Builder.Name, "views");
            if (window is null) return;
            if (view.Name == "bedroom" || view.Hide) OpenBedroom(window);
            window.Place(view.Feet, view.Yaw, view.Pitch);
            if (view.Hide) window.Hide();
            Shoot(window, Path.Combine(folder, view.Name + ".png"));
        }
        using (var sandbox = SceneWindow.Open("Sandbox", "views"))
        {
            if (sandbox is null) return;
            Shoot(sandbox, Path.Combine(folder, "sandbox.png"));
        }
    }

    private static void Shoot(SceneWindow window, string path)
    {
        for (var i = 0; i < SettleFrames; i++) window.Frame();
        window.Frame(path);
        Console.WriteLine($"views: {path}");
    }

    /// <summary>The bedroom door is locked; its leaf is taken away so the view from inside shows the room as the player sees it with the door open.</summary>
    private static void OpenBedroom(SceneWindow window)
    {
        var door = Engine.Core.GameObject.Find("BedroomDoor");
        if (door is not null) door.SetActive(false);
    }
}
