using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.Player;

/// <summary>
/// The held gun: while it is in the hand the HUD offers the shoot control and the ammunition row shows. The shoot action
/// (F, the right trigger) fires it as the shoot button does.
/// </summary>
public sealed class Gun : Behaviour
{
    public UIManager? canvasInteract;
    public BulletGroup? bulletGroup;

    protected override void OnCreate() => canvasInteract = GameObject.FindObjectOfType<UIManager>(true);

    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    public void MyUpdate()
    {
        if (!PlayerActions.Pressed(PlayerActions.Shoot) || !canvasInteract.Alive()) return;
        var button = canvasInteract.shootButton;
        if (button.Alive() && button.GameObject.ActiveInHierarchy) canvasInteract.OnShoot();
    }

    protected override void OnEnable()
    {
        if (!canvasInteract.Alive()) canvasInteract = GameObject.FindObjectOfType<UIManager>(true);
        if (canvasInteract.Alive())
        {
            canvasInteract.simpleShoot ??= GetComponentInChildren<SimpleShoot>(true);
            canvasInteract.SetActiveShootButton(true);
        }
        if (!bulletGroup.Alive()) bulletGroup = GameObject.FindObjectOfType<BulletGroup>(true);
        if (bulletGroup.Alive()) bulletGroup.ActiveALl();
    }

    protected override void OnDisable()
    {
        if (canvasInteract.Alive()) canvasInteract.SetActiveShootButton(false);
    }
}
