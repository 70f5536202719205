/*
 * Shows an item or a boat and redraws it only when the item's count or the boat's ownership has
 * changed. OnUpdate calls Refresh, where a set shipReference wins over the item. lastCount and
 * lastState hold what was last drawn. Whoever creates an entry has to set itemName or
 * shipReference before the first Refresh.
 */
namespace Tidewick;

/// <summary>An entry of the editor's tray: an owned item with its count, or a boat.</summary>
public class ItemView : Component
{
    const int TestingUnits = 20;

    public string itemName = "";
    public ShipSettings? shipReference;
    public Image image;
    public SceneObject countView;
    public Label countText;
    /// <summary>
    /// Starts below any real count, so that the first refresh draws even an item with a count of
    /// zero.
    /// </summary>
    public int lastCount = -1;
    public bool lastState;
    public ItemValues? _item;
    public bool instantiatedParts;

    /// <summary>
    /// Looked up by name on first use and then kept. It is null for an empty name in spite of its
    /// type, which is why callers test it with Exists.
    /// </summary>
    public ItemValues item => (_item = _item.OrNull() ?? (itemName == "" ? null : Items.instance.GetItem(itemName)))!;

    public virtual void build()
    {
    }

    public virtual void Refresh()
    {
        if (shipReference.Exists())
            RefreshBoat(shipReference);
        else if (item.Exists())
            RefreshItem();
    }

    public virtual bool isVisible() => !item.hideShop || item.count > 0;

    public ItemRarity getRarity() => item.getRarity();

    public void Click()
    {
        if (!shipReference.Exists())
            return;
        Game.instance.selected = null;
        shipReference.SetBoat(closeBoatScreen: false);
    }

    protected override void OnStart()
    {
        if (item.Exists() && Global.instance.startingWithTestingStuff)
            item.addGlobal(TestingUnits, showNoticeList: false, canSetDirt: true);
    }

    protected override void OnUpdate() => Refresh();

    void RefreshItem()
    {
        if (item.count == lastCount)
            return;
        lastCount = item.count;
        if (image.Exists() && item.useExampleAsImage)
            ComposePicture();
        else if (image.Exists())
            image.Sprite = item.Sprite;
        countView.SetActive(lastCount > 0);
        countText.Text = SaveText.Number(lastCount);
    }

    void ComposePicture()
    {
        // Every change of the count leads here again, and without this flag each would add another
        // set of parts.
        if (instantiatedParts)
            return;
        instantiatedParts = true;
        var blank = Stage.Copy(image, image.Owner.Parent);
        var container = blank.Owner;
        // Losing its Image turns the copy into an empty container, placed like the picture, for
        // the parts to go into.
        blank.DestroyNow();
        foreach (var example in item.exampleRenderers)
        {
            var part = Stage.Copy(image, container);
            (part.Sprite, part.Color) = (example.Sprite, example.Color);
            part.Owner.Rect.AnchoredPosition = example.Owner.Rect.AnchoredPosition;
            part.Owner.Rect.SizeDelta = example.Owner.Rect.SizeDelta;
        }
        image.Owner.SetActive(false);
    }

    void RefreshBoat(ShipSettings boat)
    {
        if (boat.hasShip == lastState)
            return;
        lastState = boat.hasShip;
        image.Sprite = boat.ShipSprite;
        countView.SetActive(false);
        countText.Text = "";
    }
}
