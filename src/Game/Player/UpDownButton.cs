using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Player;

/// <summary>The crouch button: toggles crouching and shows the picture of the new stance.</summary>
public sealed class UpDownButton : Behaviour
{
    public Texture? spriteUp;
    public Texture? spriteDown;
    public PlayerUpDown? player;
    private Image? image;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        // Set by the level's builder; a scene built without setting it finds the player's crouching in the scene.
        player ??= GameObject.FindObjectOfType<PlayerUpDown>();
        var button = GetComponent<Button>();
        if (button.Alive()) button.OnClick.AddListener(Press);
    }

    /// <summary>What a click does; the desktop's crouch key comes here too so the picture stays right.</summary>
    public void Press()
    {
        if (!player.Alive()) return;
        player.UpAndDown();
        if (image.Alive()) image.Picture = player.isUp ? spriteUp : spriteDown;
    }
}
