using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// Shows the words of the confession while the tape plays and the player is near enough to hear them: the line
/// the voice speaks at the tape's play position, nothing in its pauses or when the recorder is stopped.
/// </summary>
public sealed class RecorderCaptions : Behaviour
{
    public AudioSource? tape;
    public TextLabel? label;
    public Canvas? canvas;
    public Transform? listener;
    public float hearingDistance = 7f;

    /// <summary>The line on screen, or -1.</summary>
    public int ShownLine { get; private set; } = -1;

    protected override void OnStart()
    {
        Show(-1);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        var line = -1;
        if (tape.Alive() && tape.IsPlaying && InHearing()) line = ConfessionTape.LineAt(tape.Time);
        if (line != ShownLine) Show(line);
    }

    private bool InHearing()
    {
        if (listener is null || !tape.Alive()) return true;
        return (listener.Position - tape.Transform.Position).LengthSquared() <= hearingDistance * hearingDistance;
    }

    private void Show(int line)
    {
        ShownLine = line;
        if (canvas.Alive()) canvas.Enabled = line >= 0;
        if (line >= 0 && label.Alive()) LocalizedLabel.Show(label, Strings.Get(ConfessionTape.Lines[line]), Strings.CurrentLanguage);
    }
}
