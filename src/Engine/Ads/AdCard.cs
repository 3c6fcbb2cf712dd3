using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Ads;

/// <summary>
/// One card on screen. It counts down in real time and holds game time while shown, then gives back the time
/// scale that was in force before it (a game that was paused stays paused). The close button, Esc, Enter or the
/// gamepad's B ends it early; a card that reaches zero was watched to its end. The cursor is free while it shows,
/// and the keys are the card's: <see cref="HoldsKeys"/> tells the game's own shortcuts to stand aside, also in
/// the frame in which the card closed, so the Esc that closed it does not also pause the game.
/// </summary>
public sealed class AdCard : Behaviour
{
    private float secondsLeft;
    private float previousTimeScale = 1f;
    private bool closed;
    private int shownNumber = -1;
    private bool cursorWasLocked;
    private bool cursorWasVisible;

    public TextLabel? countdown;
    public Button? closeButton;

    /// <summary>Raised once with true when the countdown reached zero, false when closed before.</summary>
    public event Action<bool>? Closed;

    public float SecondsLeft => secondsLeft;

    /// <summary>A card is on screen in this run, or one closed in this frame.</summary>
    public static bool HoldsKeys(EngineRuntime runtime)
    {
        var focus = runtime.State<AdCardFocus>();
        return focus.Open > 0 || focus.ClosedFrame == runtime.Clock.FrameCount;
    }

    public static AdCard Build(Texture? picture, float seconds, int sortOrder)
    {
        var go = new GameObject("AdCard");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<RectTransform>().Stretch();
        var back = go.AddComponent<Image>();
        back.Color = picture is null ? new Color(0.05f, 0.04f, 0.05f) : Color.White;
        back.Picture = picture;

        var counter = Element(go, "Countdown", new Vector2(1, 1), new Vector2(-90, -70), new Vector2(110, 90));
        Element(counter.GameObject, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 90))
            .GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        var label = Element(counter.GameObject, "Number", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 90))
            .GameObject.AddComponent<TextLabel>();
        label.FontSize = 56f;
        label.RaycastTarget = false;

        var close = Element(go, "CloseAd", new Vector2(0, 1), new Vector2(90, -70), new Vector2(110, 90));
        var closeImage = close.GameObject.AddComponent<Image>();
        closeImage.Color = new Color(0, 0, 0, 0.6f);
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        var cross = Element(close.GameObject, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 90))
            .GameObject.AddComponent<TextLabel>();
        cross.Text = "X";
        cross.FontSize = 56f;
        cross.RaycastTarget = false;

        var card = go.AddComponent<AdCard>();
        card.countdown = label;
        card.closeButton = button;
        card.Begin(seconds);
        return card;
    }

    protected internal override void OnDestroy()
    {
        // Taken away without closing (the run ends): its hold on the keys goes with it.
        if (closed) return;
        closed = true;
        var focus = Runtime.State<AdCardFocus>();
        focus.Open = Math.Max(0, focus.Open - 1);
    }

    /// <summary>Ends the card before its countdown is over: not watched.</summary>
    public void Close() => Finish(false);

    private void Begin(float seconds)
    {
        secondsLeft = MathF.Max(0f, seconds);
        var clock = Runtime.Clock;
        previousTimeScale = clock.TimeScale;
        clock.TimeScale = 0f;
        var input = Runtime.Input;
        cursorWasLocked = input.CursorLocked;
        cursorWasVisible = input.CursorVisible;
        input.CursorLocked = false;
        input.CursorVisible = true;
        Runtime.State<AdCardFocus>().Open++;
        closeButton?.OnClick.AddListener(Close);
        ShowNumber();
        StartRoutine(Counting());
    }

    private IEnumerator<Wait> Counting()
    {
        while (secondsLeft > 0f && !closed)
        {
            yield return Wait.OneFrame;
            if (closed) yield break;
            if (CloseAsked(Runtime.Input))
            {
                Close();
                yield break;
            }
            secondsLeft -= Runtime.Clock.UnscaledDeltaTime;
            ShowNumber();
        }
        Finish(true);
    }

    private static bool CloseAsked(InputState input) =>
        input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) ||
        input.GetButtonDown(GamepadButton.East);

    private void ShowNumber()
    {
        var number = (int)MathF.Ceiling(MathF.Max(0f, secondsLeft));
        if (number == shownNumber || countdown is null) return;
        shownNumber = number;
        countdown.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Finish(bool watched)
    {
        if (closed) return;
        closed = true;
        var runtime = Runtime;
        // Given back only if still held: a scene that set its own time scale under the card (a menu loaded
        // behind it) keeps it.
        if (runtime.Clock.TimeScale == 0f) runtime.Clock.TimeScale = previousTimeScale;
        runtime.Input.CursorLocked = cursorWasLocked;
        runtime.Input.CursorVisible = cursorWasVisible;
        var focus = runtime.State<AdCardFocus>();
        focus.Open = Math.Max(0, focus.Open - 1);
        focus.ClosedFrame = runtime.Clock.FrameCount;
        GameObject.Destroy(GameObject);
        Closed?.Invoke(watched);
    }

    private static RectTransform Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}

/// <summary>How many cards are up in one run, and the frame the last one closed in.</summary>
internal sealed class AdCardFocus
{
    public int Open;
    public int ClosedFrame = -1;
}
