/*
 * Checks that sounds are built from JSON settings read at run time, by giving the runtime a plans
 * folder that holds one altered file. Edited writes that file and then switches the folder, so it
 * has to run before the SoundLibrary.Create call that should see the change. The fault cases
 * expect that call to throw, the tuning case expects different samples, and the last test compares
 * the built-in files with the sound names.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Content.Sounds;

namespace Greasepaint.Game.Tests.Sounds;

/// <summary>The sounds' settings files (Data/Sounds): a designer's edited file is read, and a fault in one names the file, the entry and the field.</summary>
public sealed class SoundFileTests : GameTestBase
{
    /// <summary>Runs the game on a folder holding <paramref name="name"/>'s built-in file edited by <paramref name="edit"/>.</summary>
    private void Edited(string name, Func<string, string> edit)
    {
        var file = $"Sounds/{name}.json";
        var text = PlanFiles.ReadText(Host.Runtime, file);
        var folder = Path.Combine(DataFolder, "plans");
        Directory.CreateDirectory(Path.Combine(folder, "Sounds"));
        var edited = edit(text);
        // An edit whose search text is absent from the built-in file would leave it unchanged, so
        // the test stops here instead of judging an untouched sound.
        Assert.NotEqual(text, edited);
        File.WriteAllText(Path.Combine(folder, file), edited);
        Host.Runtime.State<PlanFolder>().Path = folder;
    }

    [Theory]
    [InlineData("Footstep", "\"knockGain\"", "\"knokGain\"", "values, knockGain: the sound needs it")]
    [InlineData("Footstep", "\"scuffGain\": 0.6", "\"scuffGain\": 0.6, \"scufGain\": 0.6", "values, scufGain: is not a setting of this sound")]
    [InlineData("Footstep", "\"q\": 8", "\"q\": 0", "resonators.board, q: must be more than 0")]
    [InlineData("Footstep", "\"seconds\": 0.3", "\"seconds\": 0", "the file, seconds: must be more than 0")]
    [InlineData("Footstep", "\"decay\": 0.05", "\"decay\": -1", "strikes.thump, decay: must be more than 0")]
    [InlineData("DoorLocked", "\"force\": [1, 0.7, 0.9, 0.5, 0.6]", "\"force\": [1, 0.7, 0.9, 0.5]", "lists, force: needs 5 numbers, not 4")]
    [InlineData("Confession", "\"seconds\": 15", "\"seconds\": 12", "the file, seconds: must be the lines' length")]
    public void A_fault_in_a_sound_file_names_the_file_the_entry_and_the_field(string name, string was, string now, string expected)
    {
        Edited(name, text => text.Replace(was, now));
        var fault = Assert.Throws<PlanException>(() => SoundLibrary.Create(name));
        Assert.StartsWith($"Sounds/{name}.json: {expected}", fault.Message);
    }

    [Fact]
    public void A_designers_edited_sound_is_what_the_game_makes()
    {
        var before = SoundLibrary.Create("Footstep")!.Samples;
        Edited("Footstep", text => text.Replace("\"thumpLowHz\": 60", "\"thumpLowHz\": 90"));
        var after = SoundLibrary.Create("Footstep")!.Samples;
        Assert.Equal(before.Length, after.Length);
        // xUnit compares arrays by their elements, so two separate arrays with equal samples would
        // fail here.
        Assert.NotEqual(before, after);
    }

    [Fact]
    public void Every_sound_file_is_a_sound_the_game_makes()
    {
        // Both sides are sorted before comparing, so only a missing or extra file fails, not a
        // different order.
        var made = SoundLibrary.Names.Concat(["Slash", "SlashHeavy"]).Select(n => $"Sounds/{n}.json").ToHashSet();
        Assert.Equal(made.Order(), PlanFiles.BuiltIn("Sounds").Order());
    }
}
