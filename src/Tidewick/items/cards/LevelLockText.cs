namespace Tidewick;

/// <summary>The words on a card's lock: the level that opens it, in the player's language.</summary>
public static class LevelLockText
{
    public static string For(int level) => $"{Localisation.Translate("lv").TrimEnd()} {level}";
}
