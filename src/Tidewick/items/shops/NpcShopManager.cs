/*
 * Runs the store screen of one NPC. Show fills in the sign from the NPC's first message, opens the
 * screen and has BuildCards replace the last store's cards with those whose conditions hold now.
 * BuildCard chooses a template by the kind of entry, and Stock copies it and records the copy in
 * instantiatedObjs, the list from which the next opening clears old cards.
 */
namespace Tidewick;

/// <summary>The store of whichever NPC the player is talking to.</summary>
public sealed class NpcShopManager : Component
{
    public SceneObject screen;
    public SceneObject content;
    public Animator animator;
    public Image npcImg;
    public Label npcName;
    public ItemCardView itemCardView;
    public AvatarItemView avatarItemView;
    public RodBaseView rodBaseView;
    public NpcSettings? reference;
    public List<SceneObject> instantiatedObjs = [];

    public static NpcShopManager instance => Instance.Find<NpcShopManager>(includeInactive: true);

    public void Show(NpcSettings npc)
    {
        // While the store is open a second call is ignored, even for another NPC.
        if (screen.ActiveSelf)
            return;
        // An NPC with a store needs at least one message, or this index throws.
        var greeting = npc.msgs[0];
        npcImg.Sprite = greeting.Sprite;
        npcImg.Enabled = npcImg.Sprite is not null;
        // A speaker called Ana without a custom store name gets "ANA STORE"; only a custom name
        // goes through translation.
        npcName.Text = string.IsNullOrEmpty(npc.shopItem.customStoreName)
            ? greeting.npcName.ToUpperInvariant() + " STORE"
            : Localisation.Translate(npc.shopItem.customStoreName);
        reference = npc;
        screen.SetActive(true);
        animator.Play("Show");
        BuildCards(npc.shopItem);
        MainScreenManager.instance.CloseTray();
    }

    public void Hide() => animator.Play("Hide");

    void BuildCards(ShopItem store)
    {
        // A card may have been destroyed since it was recorded, so those already gone are passed
        // over.
        foreach (var card in instantiatedObjs.Where(card => card.Exists()))
            card.Destroy();
        instantiatedObjs.Clear();
        foreach (var entry in store.items.Where(entry => entry.Complete()))
            BuildCard(entry);
    }

    void BuildCard(ShopItems entry)
    {
        // An entry gets no card if its name is not found, its rod or skin is already owned, or its
        // type has no case here. Items and furniture have no ownership test and stay on sale.
        switch (entry.type)
        {
            case Types.ItemType.ITEM or Types.ItemType.FURNITURE when entry.GetItemValues() is { } item:
                Stock(itemCardView, card => card.moneyBtn!).Build(item);
                break;
            case Types.ItemType.ROD when entry.GetRod() is { available: false } rod:
                Stock(rodBaseView, card => card.moneyView).Build(rod, canBuy: true, destroyIfHas: true);
                break;
            case Types.ItemType.SKIN when entry.GetSkin() is { hasSkin: false } skin:
                Stock(avatarItemView, card => card.moneyView).Build(skin, buy: true);
                break;
        }
    }

    /// <summary>
    /// The card types keep their price button under different names, hence the selector. The button
    /// is set to BUY before the caller runs Build on the card.
    /// </summary>
    TCard Stock<TCard>(TCard template, Func<TCard, MoneyView> priceButton) where TCard : Component
    {
        var card = Stage.Copy(template, content);
        priceButton(card).stateButton = Types.MoneyViewButton.BUY;
        instantiatedObjs.Add(card.Owner);
        return card;
    }
}
