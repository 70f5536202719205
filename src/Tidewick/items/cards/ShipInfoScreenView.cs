/*
 * Fills a screen with the figures, price and required items of one boat, and hides it again as
 * soon as any input is held. Callers reach it through the instance registered in OnCreate, as
 * ShipCardView.ShowInfo does. Show overwrites what the previous boat left behind, so it can be
 * called again without Hide.
 */
namespace Tidewick;

/// <summary>A boat's full figures. Any key or touch closes it.</summary>
public sealed class ShipInfoScreenView : Component
{
    public SceneObject screen;
    public ShipCardView? shipCardView;
    public SceneObject content;
    public RequireItemView baseItem;
    public Label boatName;
    public Image boatImg;
    public Label floorCountText;
    public Label capacityCountText;
    public Label boatSpeed;
    public Label money;
    public SceneObject moneySprite;
    public SceneObject gemSprite;
    public Label[] sqmFloor = [];
    public List<RequireItemView> allRequires = [];

    public static ShipInfoScreenView instance => Instance.Get<ShipInfoScreenView>();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (screen.ActiveSelf && Input.AnyHeld)
            Hide();
    }

    public void Show(ShipSettings ship)
    {
        screen.SetActive(true);
        boatName.Text = Localisation.Translate(ship.showName);
        ShipCardView.DrawBoat(ship, boatImg);
        capacityCountText.Text = $"{ship.capacity}";
        boatSpeed.Text = $"{ship.boatSpeed}";
        floorCountText.Text = $"{ship.floor.Length}";
        money.Text = $"{ship.price}";
        // Each icon tests for its own currency, so a price in neither would show no icon.
        moneySprite.SetActive(ship.moneyType == Types.MoneyType.MONEY);
        gemSprite.SetActive(ship.moneyType == Types.MoneyType.GEM);
        // Labels beyond the boat's floors are emptied and hidden: with three labels and two
        // floors, the third disappears. Floors beyond the labels are not listed.
        foreach (var (floor, area) in sqmFloor.Index())
        {
            area.Owner.SetActive(floor < ship.floor.Length);
            area.Text = ship.floor.ElementAtOrDefault(floor) ?? "";
        }
        // The previous boat's rows must go first, or they would stay in content beside the new
        // ones.
        content.DestroyChildren();
        allRequires = PropertyCardView.MakeRows(baseItem, ship.requireItems, content);
    }

    public void Hide() => screen.SetActive(false);
}
