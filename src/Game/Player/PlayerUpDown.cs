using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;

namespace Greasepaint.Game.Player;

/// <summary>
/// Crouching: a lower capsule (the controller's view follows it down) and a slower walk, toggled by the crouch
/// button. Standing up under something low is refused: the player stays crouched until there is room.
/// </summary>
public sealed class PlayerUpDown : Behaviour
{
    public float downHeight = 0.03f;
    public float upHeight = 1.7f;
    public float speedDown = 1.5f;
    public float speedUp = 2.5f;
    public CharacterController? characterController;
    public FirstPersonController? personController;
    public bool isUp = true;

    protected override void OnStart()
    {
        characterController = GetComponent<CharacterController>();
        personController = GetComponent<FirstPersonController>();
        if (characterController.Alive()) upHeight = characterController.Height;
        if (personController.Alive()) speedUp = personController.WalkSpeed;
    }

    public void UpAndDown()
    {
        if (!isUp && personController.Alive() && !personController.HasRoomFor(upHeight)) return;
        var height = isUp ? downHeight : upHeight;
        var speed = isUp ? speedDown : speedUp;
        if (characterController.Alive()) characterController.Height = height;
        if (personController.Alive()) personController.WalkSpeed = speed;
        isUp = !isUp;
    }
}
