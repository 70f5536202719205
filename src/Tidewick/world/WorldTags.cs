/*
 * Plain constants, so they can be used in patterns and attributes as well as in comparisons.
 */
namespace Tidewick;

/// <summary>The scene tags that the avatar and the world look for.</summary>
public static class WorldTags
{
    public const string Player = "Player";
    public const string StartPos = "StartPos";
    public const string StartFirstTimePos = "StartFirstTimePos";
    /// <summary>
    /// This tag, ActionObject and Ship take their text from StringsProvider, so a change there
    /// changes them here too.
    /// </summary>
    public const string FishingWater = StringsProvider._COLLIDERTAG_WATER_FISH_;
    public const string ActionObject = StringsProvider._COLLIDERTAG_ACTIONOBJ_;
    public const string Ship = StringsProvider._COLLIDERTAG_SHIP_;
    public const string ExitButton = "ExitButton";
    public const string Drop = "Drop";
    public const string AreaEffect = "AreaEffect";
    public const string Untagged = "Untagged";
}
