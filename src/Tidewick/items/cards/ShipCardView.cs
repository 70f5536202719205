/*
 * Draws a boat in the shop, in a locked look or with its full figures, as DrawLock decides from
 * the level it needs. Build does the drawing, and UpdateCard repeats it with the stored boat. The
 * overrides give the base card the listing, the price list and the step that takes ownership,
 * while ShowInfo passes the boat on to ShipInfoScreenView.
 */
namespace Tidewick;

/// <summary>The shop card of a boat.</summary>
public sealed class ShipCardView : PropertyCardView
{
    public ShipSettings reference;
    public Label boatName;
    public Image boatImg;
    public Image boatImgLocked;
    public Label floorCountText;
    public Label capacityCountText;
    public SceneObject unlockedScreen;

    protected override Listing Offered =>
        new(reference.uniqueName, reference.showName, reference.ShipSprite, reference.price, reference.moneyType);

    public static void DrawBoat(ShipSettings ship, Image picture)
    {
        picture.Sprite = ship.ShipSprite;
        // The size is applied to the picture's parent, so the picture must have one.
        // ShipInfoScreenView draws its boat through here as well.
        picture.Owner.Parent!.LocalScale = new Vector3(ship.shipSize);
    }

    public void Build(ShipSettings ship)
    {
        reference = reference.OrNull() ?? ship;
        DrawBoat(ship, boatImgLocked);
        var locked = DrawLock(ship.levelToBuy);
        unlockedScreen.SetActive(!locked);
        // A locked card ends here, so its name, figures, price and requirements are not refreshed.
        if (locked)
            return;

        boatName.Text = Localisation.Translate(ship.showName);
        DrawBoat(ship, boatImg);
        floorCountText.Text = $"{ship.Interior.floors.Length}";
        capacityCountText.Text = $"{ship.capacity}";
        moneyView.Owner.SetActive(!ship.hasShip);
        if (!ship.hasShip)
            moneyView.Build(ship.price, ship.moneyType, Types.ItemType.SHIP, 1, ship.uniqueName);
        DrawRequirements(ship.requireItems);
    }

    public override void UpdateCard() => Build(reference);

    public void ShowInfo() => ShipInfoScreenView.instance.Show(reference);

    public void ShipLevel() => MsgInfoManager.instance.Show("cant_buy_boat_level", Types.MsgInfoPos.BOTTON);

    protected override ItemValuesForCraftPrice NewPriceList() => new() { shipCardViewReference = this };

    protected override void TakeOwnership()
    {
        reference.hasShip = true;
        reference.SetBoat(true);
    }
}
