using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.World.Power;

namespace Greasepaint.Game.Effects;

/// <summary>A lamp on the house's wiring: its light and its bulb follow the fuse box's power.</summary>
public sealed class LightBehavior : Behaviour
{
    public Light? lightComponent;
    public MeshRenderer? sphere;
    public FuseController? fuseController;

    protected override void OnCreate()
    {
        lightComponent = GetComponent<Light>();
        // Set by the builder where it holds both; a scene that leaves it unset finds it in the scene.
        fuseController ??= GameObject.FindObjectOfType<FuseController>(true);
    }

    protected override void OnStart()
    {
        // Without a fuse controller nothing is subscribed, and the lamp stays as it was set unless
        // something else calls SwitchLight.
        if (fuseController.Alive()) fuseController.isHaveElectric.Subscribe(this, SwitchLight);
    }

    public void SwitchLight(bool b)
    {
        if (lightComponent.Alive()) lightComponent.Enabled = b;
        if (sphere.Alive()) sphere.Enabled = b;
    }
}
