using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.World.CodeLocks;

namespace Greasepaint.Game.Guidance.Journal;

/// <summary>
/// A code written somewhere in the level that the journal copies once the player has seen it: shown (a painted
/// code shows only while its light is on, its object active), near enough to read, in the middle of the view and
/// not behind a wall. Reads the digits of a <see cref="RandomCode"/> or the text of a 3D text.
/// </summary>
public sealed class JournalClue : Behaviour
{
    public string clueId = "";

    /// <summary>The localisation key of where the code is written, as the journal names it.</summary>
    public string labelKey = "";

    public RandomCode? paintedCode;
    public TextMesh? writtenCode;

    /// <summary>Where the code is written; it can be seen only while this object is active. None: this object.</summary>
    public GameObject? writtenAt;

    /// <summary>Metres from the eye within which the code can be read.</summary>
    public float readingDistance = 4.5f;

    /// <summary>Degrees off the middle of the view within which the code counts as looked at.</summary>
    public float viewAngle = 30f;

    /// <summary>The layers that hide the code from the eye.</summary>
    public int blockingMask = ~(1 << Core.Layers.Player);

    private JournalBook? book;
    private int frame;
    private bool staleChecked;

    /// <summary>Whether the player has seen the code in this level.</summary>
    public bool Seen { get; private set; }

    protected override void OnStart()
    {
        book = GameObject.FindObjectOfType<JournalBook>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (!book.Alive()) return;
        if (!staleChecked)
        {
            // In the first frame, once every code of the level was drawn: a code remembered from an earlier start of
            // the level was drawn afresh since and no longer opens anything.
            staleChecked = true;
            if (Current() is { Length: > 0 } now) book.ClueNow(clueId, now);
        }
        var place = writtenAt ?? GameObject;
        if (Seen || !place.ActiveInHierarchy || ++frame % 4 != 0) return;
        if (Runtime.Render.MainCamera is not { } eye || !eye.Alive() || !InView(eye.Transform, place.Transform.Position)) return;
        if (Current() is not { Length: > 0 } code) return;
        Seen = true;
        book.ClueSeen(clueId, labelKey, code);
    }

    private bool InView(Transform eye, Vector3 code)
    {
        var from = eye.Position;
        var to = code - from;
        var distance = to.Length();
        if (distance > readingDistance || distance < 1e-3f) return false;
        var direction = to / distance;
        var cos = Vector3.Dot(Vector3.Normalize(eye.Forward), direction);
        if (cos < MathF.Cos(viewAngle * MathF.PI / 180f)) return false;
        // Whatever stands between the eye and the code, short of the surface it is written on, hides it.
        return !Physics.Raycast(from, direction, out _, MathF.Max(0f, distance - 0.3f), blockingMask);
    }

    /// <summary>What the code says now; empty when it shows nothing yet.</summary>
    public string Current()
    {
        if (writtenCode.Alive()) return writtenCode.Text ?? "";
        if (!paintedCode.Alive()) return "";
        var digits = paintedCode.codeNumbers;
        Span<char> text = stackalloc char[digits.Length];
        for (var i = 0; i < digits.Length; i++)
        {
            if (!digits[i].Alive() || digits[i]!.Shown < 0) return "";
            text[i] = (char)('0' + digits[i]!.Shown);
        }
        return new string(text);
    }
}
