/*
 * Draws an item's card and carries out buying, selling, using and equipping. MoneyView calls Buy,
 * Sell and Use, which act on the item and, unless a map is opened, redraw the card. The card stays
 * bound to the first item given to Build. Nullable parts may be absent, so they are tested before
 * use.
 */
namespace Tidewick;

/// <summary>The card of a catalogue item in the shop, the pouch or an NPC's store.</summary>
public sealed class ItemCardView : Component
{
    public Label itemNameText;
    public Image itemImg;
    public CardFrame? frame;
    public SceneObject quantityObj;
    public Label quantityArea;
    public MoneyView? moneyBtn;
    public MoneyView? useBtn;
    public SceneObject useBtnWithText;
    public SceneObject? useBtnForAction;
    public SceneObject? equipButton;
    public SceneObject unequipButton;
    public ItemValues reference;
    /// <summary>
    /// The count last drawn. UpdateCard compares it with globalCount to skip a needless Build.
    /// </summary>
    public int lastQuantity;

    /// <summary>A card of the developer panel, which has no count and no buttons.</summary>
    public bool buildForHack;

    public bool instantiatedParts;

    public void Build(ItemValues item)
    {
        reference = reference.OrNull() ?? item;
        itemNameText.Text = Localisation.Translate(item.showName);
        frame.OrNull()?.ShowRarity(item.getRarity());
        ComposedPicture.Show(item, itemImg, ref instantiatedParts);
        if (!buildForHack)
        {
            quantityObj.SetActive(item.globalCount > 0);
            DrawQuantity(item);
        }
        // Equipment shows one of these two buttons, and DrawPriceButtons hides its price and use
        // buttons.
        if (item.onEquipAttrs.canEquip && equipButton.Exists())
        {
            equipButton.SetActive(!reference.onEquipAttrs.equipped);
            unequipButton.SetActive(reference.onEquipAttrs.equipped);
        }
        DrawPriceButtons(item);
        if (useBtnForAction.Exists() && reference.areaMap != Types.Maps.NONE)
            useBtnForAction.SetActive(true);
    }

    public void Buy()
    {
        // Takes no money: when the purchase comes from the price button, MoneyView has already
        // charged for it.
        AddFree();
        Redraw();
    }

    public void Sell()
    {
        reference.Sell(1, true, moneyBtn.OrNull()?.Owner);
        Redraw();
    }

    public void Use()
    {
        if (reference.areaMap != Types.Maps.NONE)
        {
            AreaMapManager.instance.Show(reference.areaMap);
            return;
        }
        reference.Use(useBtn.OrNull()?.Owner);
        Redraw();
    }

    public void Equip(bool state)
    {
        reference.onEquipAttrs.Equip(state);
        Build(reference);
    }

    public void AddFree() => reference.addGlobal(true, true);

    public void UpdateCard()
    {
        if (buildForHack)
            return;
        // A selling card goes with its last piece, while a buying card stays at zero so that more
        // can be bought.
        if (moneyBtn.Exists() && moneyBtn.Sells && reference.globalCount <= 0)
            Owner.Destroy();
        else if (reference.globalCount != lastQuantity)
            Build(reference);
    }

    public void UpdateQuantity()
    {
        if (!reference.Exists())
            return;
        // Stricter than UpdateCard: at zero a card without a price button goes as well. One whose
        // button does not sell stays and shows 0.
        if (!buildForHack && reference.globalCount <= 0 && (!moneyBtn.Exists() || moneyBtn.Sells))
            Owner.Destroy();
        DrawQuantity(reference);
    }

    /// <summary>
    /// Build draws the new count, then UpdateCard removes a selling card that has run out. Selling
    /// 1 of 3 leaves lastQuantity at 2, equal to globalCount, so there is no second Build; selling
    /// 1 of 1 destroys the card.
    /// </summary>
    void Redraw()
    {
        Build(reference);
        UpdateCard();
    }

    void DrawQuantity(ItemValues item)
    {
        lastQuantity = item.globalCount;
        quantityArea.Text = $"{lastQuantity}";
    }

    void DrawPriceButtons(ItemValues item)
    {
        if (buildForHack || item.onEquipAttrs.canEquip || item.type == ItemType.QUEST_ITEM)
        {
            HidePriceButtons();
            return;
        }
        if (moneyBtn.Exists())
        {
            // A sell factor of 0 hides a selling button; a button that does not sell is shown
            // whatever the factor.
            moneyBtn.Owner.SetActive(!moneyBtn.Sells || item.sellFactor != 0);
            moneyBtn.BuildFor(item, Types.ItemType.ITEM);
        }
        if (!useBtn.Exists())
            return;
        if (item.onUseAttrs.CanSetTime() || item.onUseAttrs.IsBait())
        {
            // Also hides the price button that was switched on above, so this must come after it.
            HidePriceButtons();
            useBtnWithText.SetActive(true);
        }
        else if (item.areaMap != Types.Maps.NONE)
        {
            // A chart is opened, never used up: a use button would offer nothing for it, do what its open button does,
            // and leave its name no room on the card.
            useBtn.Owner.SetActive(false);
        }
        else
        {
            var gain = Maths.RoundToInt(item.onUseAttrs.GetValidValue());
            // The gain takes the place of a price, and the item goes along so that ShowIcons can
            // choose between the energy and experience icons.
            useBtn.Build(gain, Types.MoneyType.NULL, Types.ItemType.ITEM, consumeItem: item);
        }
    }

    void HidePriceButtons()
    {
        moneyBtn.OrNull()?.Owner.SetActive(false);
        useBtn.OrNull()?.Owner.SetActive(false);
    }
}
