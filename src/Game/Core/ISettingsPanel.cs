namespace Greasepaint.Game.Core;

/// <summary>
/// A settings panel the pause screen and the HUD's settings button can open. The panel registers itself in
/// <see cref="SettingsPanels"/>; closing it resumes the game (<see cref="GameController.ResumeGame"/>).
/// </summary>
public interface ISettingsPanel
{
    /// <summary>Shows the panel; the game is already paused when this is called.</summary>
    void OpenSettings();
}
