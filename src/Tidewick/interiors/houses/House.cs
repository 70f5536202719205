/*
 * Carries the plain data of one house for sale; its picture is looked up from housePath at each
 * read of HouseSprite.
 */
namespace Tidewick;

/// <summary>A house that the shop offers.</summary>
public class House : Component
{
    public string name = "";
    public string showName = "";
    public string uniqueName = "";
    public string housePath = "";
    public int houseSqrMeters;
    public int levelToBuy;
    public Types.MoneyType moneyType;
    public int price;
    public RequireItem[] requireItems = [];
    public bool hasHouse;

    public Sprite? HouseSprite => Assets.Sprite(housePath);
}
