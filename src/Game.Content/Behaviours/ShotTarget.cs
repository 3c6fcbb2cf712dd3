/*
 * Takes shots through OnShot without limit, adding each to a public count and recolouring the
 * object's meshes.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Behaviours;

/// <summary>A practice dummy: a hit turns it red and counts.</summary>
public sealed class ShotTarget : Behaviour, IShootable
{
    public int hits;

    public void OnShot()
    {
        hits++;
        // The colour is set outright, so later hits look the same; renderers without a material
        // are skipped.
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Material is { } m) m.Color = new Color(0.7f, 0.05f, 0.05f);
    }
}
