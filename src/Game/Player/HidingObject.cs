using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>A hiding place: a trigger volume with its own camera rig looking out from inside.</summary>
public sealed class HidingObject : Behaviour
{
    /// <summary>Shared by all hiding places: the player stands in one's volume.</summary>
    public static ObservableValue<bool> hideable => PlayerRunState.Current.Hideable;

    public GameObject? hideCamera;

    /// <summary>The player stands in this place's volume.</summary>
    public bool hide;

    public string playerTag = Tags.Player;

    protected override void OnStart()
    {
        Hideable.Value = false;
        hideCamera?.SetActive(false);
        GameController.playerState.Subscribe(this, OnPlayerState);
    }

    /// <summary>Switches this place's camera, only while the player stands in its volume.</summary>
    public void SwitchCamera(bool b)
    {
        if (hide && hideCamera.Alive()) hideCamera.SetActive(b);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(playerTag)) return;
        Hideable.Value = true;
        hide = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(playerTag)) return;
        Hideable.Value = false;
        hide = false;
    }

    private void OnPlayerState(PlayerState state) => SwitchCamera(state == PlayerState.Hiding);

    private ObservableValue<bool> Hideable => Runtime.State<PlayerRunState>().Hideable;
}
