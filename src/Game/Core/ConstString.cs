/*
 * Holds shared names as static readonly fields, which are not compile-time constants and so cannot
 * serve as case labels.
 */
namespace Greasepaint.Game.Core;

/// <summary>Shared names of messages and remote-configuration values, kept in one place.</summary>
public static class ConstString
{
    public static readonly string GuideEvent = "GuideEvent";
    public static readonly string config_guide_state = "config_guide_state";
    public static readonly string config_time_countdown_ads = "config_time_countdown_ads";
    public static readonly string config_life = "config_life";
    /// <summary>
    /// The value starts with a capital N, so nameof would give a different string.
    /// </summary>
    public static readonly string new_Inventory_UI = "New_Inventory_UI";
    public static readonly string fetchRemoteDataComplete = "fetchRemoteDataComplete";
}
