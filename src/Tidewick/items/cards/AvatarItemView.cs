/*
 * Draws an outfit's card, locked or open, and buys or equips the outfit. Build chooses the view,
 * and DrawUnlocked sets the preview and the buttons. Buy marks the skin owned and goes on to
 * Equip, which dresses the player and then removes the card or rebuilds its list. No money is
 * taken here: MoneyView charges before it calls Buy.
 */
namespace Tidewick;

/// <summary>The card of an outfit, previewed on the avatar.</summary>
public sealed class AvatarItemView : Component
{
    public Label skinName;
    public SceneObject normalView;
    public SceneObject lockedView;
    public Label lockedText;
    public Skeleton maleGraphic;
    public Skeleton femaleGraphic;
    public MoneyView moneyView;
    public SceneObject equipButton;
    public SceneObject equippedText;
    public bool isBuy;
    public Skin reference;

    static bool IsFemale => Player.instance.genre == Types.Genre.FEMALE;

    bool IsInNpcStore => Owner.GetInParent<NpcShopManager>().Exists();

    protected override void OnEnable()
    {
        // The card is drawn again when it is enabled, but before the first Build there is no skin
        // to draw.
        if (reference.Exists())
            UpdateCard();
    }

    /// <summary>A card that fails halfway keeps what it had drawn, and the list goes on with the next one.</summary>
    public void Build(Skin skin, bool buy)
    {
        try
        {
            // The first skin stays in reference while the drawing uses the argument, so later
            // calls must pass the same skin.
            reference = reference.OrNull() ?? skin;
            isBuy = buy;
            // Ownership opens the card below its level too: a skin for level 10 that is owned at
            // level 4 is not locked.
            var unlocked = skin.hasSkin || LevelManager.instance.level >= skin.levelToBuy;
            lockedView.SetActive(!unlocked);
            normalView.SetActive(unlocked);
            if (unlocked)
                DrawUnlocked(skin);
            else
                lockedText.Text = LevelLockText.For(skin.levelToBuy);
        }
        catch (Exception failure)
        {
            Log.Caught(failure, $"drawing the card of {skin.OrNull()?.uniqueName}");
        }
    }

    public void UpdateCard() => Build(reference, isBuy);

    public void Buy()
    {
        reference.hasSkin = true;
        Equip();
        if (IsInNpcStore)
            AvatarScreenManager.instance.generator.ManualSkinAdd(reference);
    }

    public void Equip()
    {
        Player.instance.SetSkin(reference);
        var avatarScreen = AvatarScreenManager.instance;
        (IsFemale ? avatarScreen.femaleSkeletonView : avatarScreen.maleSkeletonView).Skin = reference.skinName;
        // The buttons still stand as last drawn. A card just bought still shows its price and goes
        // on; one showing neither button has nothing to update.
        if (!moneyView.Owner.ActiveSelf && !equipButton.ActiveSelf)
            return;
        if (IsInNpcStore)
            Owner.Destroy();
        else
            Owner.GetInParent<ItemGenerator>().OrNull()?.Rebuild();
    }

    void DrawUnlocked(Skin skin)
    {
        skinName.Text = Localisation.Translate(skin.showName);
        // An owned skin shows exactly one of these two, and an unowned skin shows neither.
        equipButton.SetActive(skin.hasSkin && !skin.equipped);
        equippedText.SetActive(skin.hasSkin && skin.equipped);
        maleGraphic.Owner.SetActive(Player.instance.genre == Types.Genre.MALE);
        femaleGraphic.Owner.SetActive(IsFemale);
        (IsFemale ? femaleGraphic : maleGraphic).Skin = skin.skinName;

        var forSale = isBuy && !skin.hasSkin && !skin.equipped;
        moneyView.Owner.SetActive(forSale);
        if (forSale)
            moneyView.Build(skin.price, skin.moneyType, Types.ItemType.SKIN, 1, skin.uniqueName);
    }
}
