/*
 * Draws one rod either as goods for sale or as a choice in the pouch, and carries out buying and
 * equipping it. Build sets the mode and the rod, then UpdateCard redraws everything from the rod's
 * current state; starting and enabling the card redraw it too. Buy and Equip change the rod first,
 * and Equip then has Rods refresh the rod cards, because the card that was equipped before must
 * lose its marker as well.
 */
namespace Tidewick;

/// <summary>The card of a fishing rod: for sale in a shop, or ready to equip in the pouch.</summary>
public sealed class RodBaseView : Component
{
    public Label itemNameText;
    public Image itemImagem;
    public CardFrame frame;
    public Label dayText;
    public Label nightText;
    public Button equipButton;
    public SceneObject equippedText;
    public SceneObject ownedText;
    public SceneObject? rainBuffObj;
    public MoneyView moneyView;
    public BlackWhiteGroup? blackWhiteGroup;
    public SceneObject lockedView;
    public Label levelToUnlock;
    public Rod reference;
    public bool buy;
    public bool deleteIfHas;

    bool IsCurrent => Rods.instance.actual == reference.id;

    protected override void OnStart() => UpdateCard();

    protected override void OnEnable() => UpdateCard();

    public void Build(Rod r, bool canBuy, bool destroyIfHas = false)
    {
        buy = canBuy;
        deleteIfHas = destroyIfHas;
        // A rod that is already assigned wins, so a second Build with another rod changes only the
        // mode.
        reference = reference.OrNull() ?? r;
        UpdateCard();
    }

    public void UpdateCard()
    {
        // OnEnable may come before Build has supplied a rod, and then there is nothing to draw.
        if (!reference.Exists())
            return;
        DrawFace();
        equippedText.SetActive(IsCurrent);
        ownedText.SetActive(buy && reference.available && !IsCurrent);
        if (buy)
            DrawForSale();
        else
            DrawInPouch();
    }

    public void Buy()
    {
        reference.available = true;
        // Clears the loan mark, so that a lent rod counts as owned for good once it is bought.
        reference.temporary = false;
        Equip();
        CloudBackendManager.LogEvent("buyrod_" + reference.uniqueName);
        if (deleteIfHas)
            Owner.Destroy();
    }

    public void Equip()
    {
        reference.Equip();
        Rods.instance.UpdateRodBaseViews();
    }

    public void RodLevel() => MsgInfoManager.instance.Show("cant_buy_rod_level", Types.MsgInfoPos.BOTTON);

    void DrawFace()
    {
        itemNameText.Text = Localisation.Translate(reference.showName);
        itemImagem.Sprite = reference.Sprite;
        frame.ShowLevel(reference.levelToBuy);
        dayText.Text = $"{reference.damage.minDay}-{reference.damage.maxDay}";
        nightText.Text = $"{reference.damage.minNight}-{reference.damage.maxNight}";
        rainBuffObj.OrNull()?.SetActive(reference.isHarpoon);
    }

    void DrawForSale()
    {
        // An owned rod is never locked. With levelToBuy 10, a rod not yet owned is locked at level
        // 9 and shows its price at level 10.
        var locked = !reference.available && LevelManager.instance.level < reference.levelToBuy;
        equipButton.Owner.SetActive(false);
        lockedView.SetActive(locked);
        moneyView.Owner.SetActive(!locked && !reference.available);
        if (locked)
        {
            blackWhiteGroup.OrNull()?.set();
            levelToUnlock.Text = LevelLockText.For(reference.levelToBuy);
        }
        else
        {
            blackWhiteGroup.OrNull()?.reset();
            moneyView.Build(reference.buyValue, reference.moneyType, Types.ItemType.ROD, 1, reference.uniqueName);
        }
    }

    void DrawInPouch()
    {
        // Hides the contents and not the card's own object, so the layout must also be told to
        // skip the empty slot.
        Owner.Children[0].SetActive(reference.available);
        if (Owner.TryGet<LayoutItem>() is { } layout)
            layout.Ignore = !reference.available;
        equipButton.Owner.SetActive(!IsCurrent);
    }
}
