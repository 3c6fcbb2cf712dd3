/*
 * Builds each character in a table with its content builder and asks its Animator for a clip for
 * each trigger in its row. Names hands the row names to the theory, and the test finds the row
 * again by name, builds the character while the scene loads and then checks the triggers. Covering
 * another character takes only another row.
 */
using System.Numerics;
using Greasepaint.Content.Characters;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Characters.Creatures;
using Greasepaint.Game.Characters.Rescue;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>
/// The characters as the game's model and clip files make them: every trigger the game's code plays on one has a clip,
/// so a clip renamed or dropped in a file is caught here rather than by a figure frozen in the house.
/// </summary>
public sealed class CharacterClipsTests : GameTestBase
{
    /// <summary>
    /// Triggers read from an enum grow with it: a member added to Rava.Animation is tested without
    /// touching its row, while triggers named by constants have to be listed by hand.
    /// </summary>
    private static readonly (string Name, Func<GameObject, Animator> Build, string[] Triggers)[] Characters =
    [
        ("clown", _ => ClownBuilder.Build("Clown", Vector3.Zero, 0f, null, new ClownLook()).GetComponent<Animator>()!,
            [ClownPresence.WalkTrigger, ClownPresence.IdleTrigger, ClownTrees.AttackTrigger, ClownDie.DieTrigger]),
        ("Derazuv", room => RescuePeople.Derazuv(room, Vector3.Zero, 0f, new UpstairsMaterials(1), Derazuv.Animation.Sit).Animator!,
            [.. Enum.GetValues<Derazuv.Animation>().Select(Derazuv.TriggerOf), PersonClips.Struggle, PersonClips.Freed]),
        ("Rava", room => RescuePeople.Rava(room, Vector3.Zero, 0f, new UpstairsMaterials(1), Rava.Animation.Hang).Animator!,
            [.. Enum.GetNames<Rava.Animation>()]),
        ("officer", room => RescuePeople.Officer(room, Vector3.Zero, 0f, new UpstairsMaterials(1), PoliceOfficer.Animation.Sit).Animator!,
            [.. Enum.GetNames<PoliceOfficer.Animation>()]),
        ("rat", _ => Rat(), [Greasepaint.Game.Characters.Creatures.Rat.RunTrigger, Greasepaint.Game.Characters.Creatures.Rat.IdleTrigger]),
        ("spider", _ => Spider(), [.. Enum.GetValues<HorridSpider.Animation>().Select(HorridSpider.TriggerOf), HorridSpider.StandTrigger]),
        ("revolver", room => GunModel.Build(room).GetComponentInChildren<Animator>()!, [SimpleShoot.FireTrigger]),
    ];

    /// <summary>
    /// Names have to be unique: the test takes the first row that matches, so a second row of the
    /// same name would go untested.
    /// </summary>
    public static TheoryData<string> Names => [.. Characters.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_trigger_the_game_plays_on_a_character_has_a_clip(string name)
    {
        var (_, build, triggers) = Array.Find(Characters, c => c.Name == name);
        Animator? animator = null;
        LoadScene(_ => animator = build(new GameObject("Room")));
        // Assert.All passes on an empty list, so a row without triggers has to fail here.
        Assert.NotEmpty(triggers);
        Assert.All(triggers, trigger => Assert.True(animator!.HasTrigger(trigger), $"the {name} has no clip for {trigger}"));
    }

    /// <summary>
    /// Inside this class the method's name hides the type Rat, which is why the table writes that
    /// type with its full namespace.
    /// </summary>
    private static Animator Rat()
    {
        var rat = new GameObject("Rat");
        RatModel.Build(rat, 1);
        return rat.GetComponent<Animator>()!;
    }

    private static Animator Spider()
    {
        var spider = new GameObject("Spider");
        SpiderModel.Build(spider);
        return spider.GetComponent<Animator>()!;
    }
}
