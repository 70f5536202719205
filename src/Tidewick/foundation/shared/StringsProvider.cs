namespace Tidewick;

/// <summary>Tags and cloud node names that several features must spell alike.</summary>
public static class StringsProvider
{
    public const string _COLLIDERTAG_WATER_FISH_ = "FishingWater";
    public const string _COLLIDERTAG_SHIP_ = "Ship";
    public const string _COLLIDERTAG_ACTIONOBJ_ = "ActionObject";
    public const string _CLOUDTABLE_SOCIAL1 = "000-NewSocial1";
    public const string _CLOUDTABLE_SOCIAL2 = "000-NewSocial2";
}
