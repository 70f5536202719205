namespace Tidewick;

/// <summary>What the boat and house cards share: a level lock and a purchase that costs both money and materials.</summary>
public abstract class PropertyCardView : Component
{
    public MoneyView moneyView;
    public Label lockedText;
    public SceneObject lockedScreen;
    public SceneObject content;
    public RequireItemView baseItem;
    public List<RequireItemView> allRequires = [];

    /// <summary>The boat or house on offer, as the purchase sees it.</summary>
    protected sealed record Listing(string UniqueName, string ShowName, Sprite? Picture, int Price, Types.MoneyType Currency);

    protected abstract Listing Offered { get; }

    public abstract void UpdateCard();

    public bool CompletedRequires() => allRequires.TrueForAll(row => row.Completed());

    /// <summary>With <paramref name="forceBuy"/>, gems have covered the materials; the price is then tested but not taken.</summary>
    public void Buy(bool forceBuy)
    {
        var offer = Offered;
        if (offer.Currency == Types.MoneyType.NULL)
            return;
        if (!Wallet.CanAfford(offer.Price, offer.Currency))
            Wallet.Refuse("cant_buy_boat", offer.Currency);
        else if (forceBuy || CompletedRequires() || Global.instance.alwaysBuy)
            Purchase(offer, takePrice: !forceBuy);
        else if (offer.Currency == Types.MoneyType.MONEY)
            NewPriceList().Offer(allRequires.Select(row => row.referenceRequire!));
        else
            MsgInfoManager.instance.Show("cant_buy_boat_mat", Types.MsgInfoPos.MIDDLE);
    }

    /// <summary>Makes the requirement rows of a boat or house and lets the tutorial point at the first.</summary>
    public static List<RequireItemView> MakeRows(RequireItemView template, RequireItem[] requirements, SceneObject parent)
    {
        var rows = template.CopyFor(requirements, parent);
        if (rows.Count > 0)
            TutorialTargets.MarkIfFree(rows[0].Owner, "RequireItem");
        return rows;
    }

    protected abstract ItemValuesForCraftPrice NewPriceList();

    protected abstract void TakeOwnership();

    /// <summary>Shows the lock below the given level, and answers whether it is shown.</summary>
    protected bool DrawLock(int levelToBuy)
    {
        var locked = LevelManager.instance.level < levelToBuy;
        lockedScreen.SetActive(locked);
        lockedText.Text = LevelLockText.For(levelToBuy);
        return locked;
    }

    protected void DrawRequirements(RequireItem[] requirements)
    {
        if (content.Children.Count == 0)
            allRequires = MakeRows(baseItem, requirements, content);
    }

    void Purchase(Listing offer, bool takePrice)
    {
        if (takePrice)
            Wallet.Pay(offer.Price, offer.Currency, offer.Currency == Types.MoneyType.MONEY ? moneyView.Owner : null);
        allRequires.ForEach(row => row.Consume());
        Owner.Parent!.GetAllInChildren<RequireItemView>().ForEach(row => row.UpdateRequires());
        TakeOwnership();
        UpdateCard();
        RewardManager.instance.Show(Reward.PopupOnly(offer.ShowName, offer.Picture));
        CloudBackendManager.LogEvent("buyship_" + offer.UniqueName);
    }
}
