using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The dot in the middle of the view, where the interaction ray points: small and dim over nothing, larger and
/// warm while the ray rests on something that can be used, so a mouse player sees what the use key will reach.
/// </summary>
public sealed class AimDot : Behaviour
{
    public Color idleColor = new(1f, 1f, 1f, 0.45f);
    public Color targetColor = new(1f, 0.85f, 0.6f, 0.95f);
    public float idleSize = 10f;
    public float targetSize = 18f;

    private Image? image;
    private RectTransform? rect;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        rect = GetComponent<RectTransform>();
        Show(false);
        if (GameObject.FindObjectOfType<PlayerInteract>() is { } view) view.interactObject.Subscribe(this, OnTarget);
    }

    private void OnTarget(GameObject? target) => Show(target is not null);

    private void Show(bool onTarget)
    {
        if (image is not null) image.Color = onTarget ? targetColor : idleColor;
        if (rect is not null) rect.SizeDelta = new Vector2(onTarget ? targetSize : idleSize);
    }
}
