/*
 * Checks that a sound repeats while the player hides and stops repeating afterwards. The
 * constructor builds the scene anew for each row; the test then switches the controller's state
 * and counts the voices that carry the clip.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Tests.Core;

public sealed class LoopSoundTests : GameTestBase
{
    // Long enough that every repeat is still sounding when the voices are counted.
    private readonly AudioClip breath = new("breath", new float[8000 * 10], 8000);
    private GameController controller = null!;

    public LoopSoundTests()
    {
        LoadScene(_ =>
        {
            controller = new GameObject("GameController").AddComponent<GameController>();
            new GameObject("Wardrobe").AddComponent<LoopSound>().audioClip = breath;
        });
        Tick();
    }

    private int Repeats()
    {
        var count = 0;
        foreach (var voice in EngineRuntime.Current.Audio.Voices)
            if (voice.Clip == breath) count++;
        return count;
    }

    /// <summary>
    /// In 3.5 seconds the sound comes at 1, 2 and 3, which makes three; 0.9 seconds ends before the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 3)]
    [InlineData(0.9f, 0)]
    public void Hiding_repeats_the_sound_once_a_second_after_the_first_second(float secondsHidden, int expected)
    {
        controller.HideState();
        TickSeconds(secondsHidden);
        controller.NormalSate();
        // Two further seconds would let a repeat that outlived the hiding add to the count.
        TickSeconds(2f);

        Assert.Equal(expected, Repeats());
    }
}
