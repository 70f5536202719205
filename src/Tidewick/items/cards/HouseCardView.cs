/*
 * Supplies the house's side of the purchase that PropertyCardView runs. Build draws the house, its
 * requirement rows and its lock, and must come first because Offered reads reference. The base's
 * Buy checks Offered, and Purchase then calls TakeOwnership and UpdateCard.
 */
namespace Tidewick;

/// <summary>The shop card of a house.</summary>
public sealed class HouseCardView : PropertyCardView
{
    public House reference;
    public Label houseName;
    public Image houseImg;
    public Image houseImgLocked;
    public Label sqrMetersText;
    public Label sqrMetersTextLocked;

    protected override Listing Offered =>
        new(reference.uniqueName, reference.showName, reference.HouseSprite, reference.price, reference.moneyType);

    public void Build(House house)
    {
        reference = reference.OrNull() ?? house;
        // Picture and area go to both the open and the locked look, so DrawLock has only the lock
        // itself to switch.
        houseImg.Sprite = houseImgLocked.Sprite = house.HouseSprite;
        houseName.Text = Localisation.Translate(house.showName);
        sqrMetersText.Text = sqrMetersTextLocked.Text = $"{house.houseSqrMeters} m2";
        DrawRequirements(house.requireItems);
        DrawLock(house.levelToBuy);
    }

    public override void UpdateCard() => Build(reference);

    public void HouseLevel() => MsgInfoManager.instance.Show("cant_buy_house_level", Types.MsgInfoPos.BOTTON);

    public void CommingSoonText() => MsgInfoManager.instance.Show("comming_soon", Types.MsgInfoPos.MIDDLE);

    protected override ItemValuesForCraftPrice NewPriceList() => new() { houseCardViewReference = this };

    protected override void TakeOwnership() => reference.hasHouse = true;
}
