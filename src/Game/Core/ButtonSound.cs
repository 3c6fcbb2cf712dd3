using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Core;

/// <summary>Gives a button its click sound; in a scene without a sound manager the button clicks silently.</summary>
public sealed class ButtonSound : Behaviour
{
    public AudioManager? audioManager;
    public string buttonSound = "Button";

    protected override void OnStart()
    {
        audioManager = GameObject.FindObjectOfType<AudioManager>();
        var button = GetComponent<Button>();
        if (button.Alive()) button.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (audioManager.Alive()) audioManager.PlaySFX(buttonSound);
    }
}
