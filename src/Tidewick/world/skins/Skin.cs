namespace Tidewick;

/// <summary>One outfit of the avatar, and whether the player owns and wears it.</summary>
public sealed class Skin : Component
{
    public const string DefaultMark = "default";

    public string showName = "";
    public string uniqueName = "";
    public Types.Genre genre;

    /// <summary>The outfit's name in the rig.</summary>
    public string skinName = "";
    public int price;
    public Types.MoneyType moneyType;
    public int levelToBuy;
    public bool hasSkin;
    public bool equipped;
    public bool defaultEquipped;
    public bool hideShop;

    public bool IsDefault => showName.Contains(DefaultMark);
}
