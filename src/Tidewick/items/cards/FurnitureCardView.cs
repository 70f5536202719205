/*
 * Draws the shop card of a placeable item and adds one piece to the item's count when it is
 * bought. Build can run again through UpdateCard and keeps the first item in reference, so a card
 * serves one item. MoneyView checks and takes the price before it calls Buy.
 */
namespace Tidewick;

/// <summary>The shop card of something that is placed: furniture, terrain or a decoration.</summary>
public sealed class FurnitureCardView : Component
{
    public Label itemName;
    public Image itemImage;
    public CardFrame frame;
    public Label quantityText;
    public SceneObject quantityParent;
    public SceneObject lockedViewParent;
    public Label lockedText;
    public MoneyView moneyView;
    public Image itemImage2;
    public Label descText;
    public SceneObject centralArea;
    public SceneObject centralAreaWithDesc;
    public ItemValues reference;
    /// <summary>
    /// Set once the picture is composed. Clearing it would make the next Build add a second
    /// container of parts.
    /// </summary>
    public bool instantiatedParts;

    public void Build(ItemValues item)
    {
        reference = reference.OrNull() ?? item;
        itemName.Text = Localisation.Translate(item.showName);
        frame.ShowLevel(item.minRank);

        var described = !string.IsNullOrEmpty(reference.desc);
        centralArea.SetActive(!described);
        centralAreaWithDesc.SetActive(described);
        ComposedPicture.Show(item, described ? itemImage2 : itemImage, ref instantiatedParts);
        if (described)
            descText.Text = Localisation.Translate(reference.desc);

        // Reaching minRank is enough: for rank 5, level 4 is locked and level 5 is open. The count
        // stays hidden while locked or zero.
        var locked = LevelManager.instance.level < item.minRank;
        lockedViewParent.SetActive(locked);
        quantityParent.SetActive(!locked && item.globalCount > 0);
        quantityText.Text = $"{item.globalCount}";
        moneyView.Owner.SetActive(!locked);
        if (locked)
            lockedText.Text = LevelLockText.For(item.minRank);
        else
            moneyView.BuildFor(item, Types.ItemType.FURNITURE);
    }

    public void UpdateCard() => Build(reference);

    public void Buy()
    {
        reference.addGlobal(1);
        UpdateCard();
    }

    public void FurnitureLevel() => MsgInfoManager.instance.Show("cant_buy_mobile_level", Types.MsgInfoPos.BOTTON);
}
