/*
 * Loads the house scene, gathers the text keys held by its components, and looks each one up in
 * the localization table under the fallback language. The gathering covers inactive objects too,
 * so text that is hidden at the start is checked as well. A component type with a new key field is
 * covered only once SceneKeys reads that field.
 */
using Greasepaint.Content;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// Every text key the house's objects carry (display names, captions, labels and the messages they send) has an
/// English text in the game's table, so no player ever reads a bare key.
/// </summary>
public sealed class LocalizationCoverageTests : GameTestBase
{
    [Fact]
    public void Every_key_the_house_uses_has_an_English_text()
    {
        ContentStart.Load(Host, Scene1Builder.Name, 0);

        var keys = SceneKeys();
        // With no keys the loop would check nothing and the test would pass, so an empty scan has
        // to fail here.
        Assert.NotEmpty(keys);
        // Missing keys are collected rather than asserted one by one, so a single failure reports
        // them together.
        var missing = new List<string>();
        foreach (var key in keys)
            if (!Strings.Table.TryGet(key, LocalizationTable.FallbackLanguage, out var text) || string.IsNullOrWhiteSpace(text))
                missing.Add(key);
        Assert.Empty(missing);
    }

    private static SortedSet<string> SceneKeys()
    {
        // Keys shared by several objects are kept once, and ordinal comparison treats keys that
        // differ only in case as different.
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        void Add(string? key)
        {
            // A null or empty field means the object has no text to show, so it is not counted as
            // a missing key.
            if (!string.IsNullOrEmpty(key)) keys.Add(key);
        }

        foreach (var named in GameObject.FindObjectsOfType<LocalizationObject>(includeInactive: true)) Add(named.localizationKey);
        foreach (var label in GameObject.FindObjectsOfType<LocalizedText>(includeInactive: true)) Add(label.LocalizationKey);
        foreach (var caption in GameObject.FindObjectsOfType<Caption>(includeInactive: true)) Add(caption.localizationKey);
        foreach (var door in GameObject.FindObjectsOfType<Door>(includeInactive: true)) Add(door.messageLock);
        foreach (var pick in GameObject.FindObjectsOfType<PickableObject>(includeInactive: true)) Add(pick.textMessage);
        foreach (var use in GameObject.FindObjectsOfType<InteractableObject>(includeInactive: true))
        {
            Add(use.localizeMessageWhenLock);
            Add(use.TextMessageOnSuccess);
        }
        foreach (var powered in GameObject.FindObjectsOfType<Greasepaint.Game.World.Power.ElectricObject>(includeInactive: true))
        {
            Add(powered.textMessage);
            Add(powered.textMessage2);
        }
        return keys;
    }
}
