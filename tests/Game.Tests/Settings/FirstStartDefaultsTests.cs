using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Game.Core;
using Greasepaint.Game.Settings;

namespace Greasepaint.Game.Tests.Settings;

/// <summary>
/// A first start on an empty data folder runs, marks and stores the same defaults whichever scene it enters: the
/// menu, or a level straight from the command line. The look sensitivity starts at 0.2; the graphics preset that
/// runs is Medium, the one the panel marks and the store holds.
/// </summary>
public sealed class FirstStartDefaultsTests : GameTestBase
{
    [Theory]
    [InlineData(MenuScene.Name)]
    [InlineData(Scene1Builder.Name)]
    [InlineData(BasementBuilder.Name)]
    public void A_first_start_runs_marks_and_stores_the_default_look_and_graphics(string scene)
    {
        Assert.False(Stores.Preferences.HasKey("Sensitive"));
        Assert.False(Stores.Preferences.HasKey(GameController.GraphicSettingKey));
        ContentStart.Load(Host, scene, 5);

        Assert.Equal(SliderMouseLookSensitve.DefaultSensitivity, Stores.Preferences.GetFloat("Sensitive"));
        if (GameObject.FindObjectOfType<FirstPersonController>(true) is { } look)
            Assert.Equal(SliderMouseLookSensitve.DefaultSensitivity, look.LookSensitivity);
        else
            Assert.Equal(MenuScene.Name, scene);

        var graphics = GameObject.FindObjectOfType<GraphicSetting>(true)!;
        Assert.Equal(1, Stores.Preferences.GetInt(GameController.GraphicSettingKey));
        Assert.Equal([false, true, false, false, false], graphics.dots.Select(d => d.Enabled));
        Assert.Equal("Medium", RenderSettings.Quality.Name);
        Assert.Equal(30, Time.TargetFrameRate);
    }
}
