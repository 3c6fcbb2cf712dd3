using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// A level of floors over floors on one map: the map's overhead camera shows the slice of the floor the player
/// stands on, from under its ceiling down to just under its floor, so the rooms above are cut away and those below
/// stay hidden under it.
/// </summary>
public sealed class MapFloors : Behaviour
{
    /// <summary>One floor: the player is on it from <see cref="from"/> up; the map shows it from <see cref="bottom"/> to <see cref="top"/>.</summary>
    public struct Floor
    {
        public float from, bottom, top;
    }

    public Camera? mapCamera;
    public string playerTag = "Player";

    /// <summary>Lowest first.</summary>
    public Floor[] floors = [];

    private GameObject? player;

    protected override void OnStart() => player = GameObject.FindWithTag(playerTag);

    protected override void OnLateFrame()
    {
        if (!mapCamera.Alive() || !mapCamera.Enabled || !player.Alive() || floors.Length == 0) return;
        var feet = player.Transform.Position.Y;
        var on = floors[0];
        foreach (var floor in floors)
            if (feet >= floor.from) on = floor;
        var eye = mapCamera.Transform.Position.Y;
        mapCamera.NearPlane = eye - on.top;
        mapCamera.FarPlane = eye - on.bottom;
    }
}
