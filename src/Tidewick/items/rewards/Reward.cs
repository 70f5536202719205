using Kind = Tidewick.Types.ItemType;

namespace Tidewick;

/// <summary>One grant. Quests, chests, battles, the calendar and the wheel all pay out through it.</summary>
public sealed partial class Reward
{
    public Kind type;
    public string itemName = "";
    public int quantity;
    public string questStateName = "";
    public bool questState;
    public Sprite? forceSprite;
    public bool isFakeItem;
    public List<WorldBool>? worldChange = [];

    /// <summary>A reward that only fills the popup; <paramref name="term"/> is shown as its name.</summary>
    public static Reward PopupOnly(string term, Sprite? picture, int quantity = 0) =>
        new() { itemName = term, forceSprite = picture, quantity = quantity, isFakeItem = true };

    public void Process(bool showReward = true, bool temporary = false)
    {
        if (GrantSpecial() is { } analyticsEvent)
        {
            SecurePrefs.ForceSaveGame();
            CloudBackendManager.LogEvent(analyticsEvent);
            return;
        }

        if (isFakeItem)
            RewardManager.instance.Show(PopupOnly(itemName, forceSprite, quantity));
        else
            Grant(showReward, temporary);
        worldChange?.ForEach(flag => flag.Set());
        // A prize of the wheel or the calendar, or a quest's pay, would otherwise wait for the timer and die with a crash.
        SecurePrefs.SaveSoon();
        OfferManager.instance.CheckOffers();
    }

    public Sprite? GetItemSprite() => forceSprite ?? ItemGetManager.instance.GetItemSprite(type, itemName);

    public string GetItemShowName() =>
        ItemGetManager.instance.Exists() ? ItemGetManager.instance.GetItemShowName(type, itemName) : "";

    public Color GetItemColor() => ItemGetManager.instance.GetItemColor(type, itemName);

    /// <summary>Takes back a rod that is only on loan.</summary>
    public void RemoveItem()
    {
        if (type != Kind.ROD || Rods.GetRod(itemName) is not { temporary: true } rod)
            return;
        rod.available = false;
        rod.temporary = false;
        Rods.EquipStrongestRod();
    }

    void Grant(bool showReward, bool temporary)
    {
        if (ItemGetManager.instance.AddItem(type, itemName, quantity, temporary) && showReward)
            RewardManager.instance.Show(this);
        if (!string.IsNullOrEmpty(questStateName))
            WorldChange.instance.SetWorldChange(questStateName, questState, true);
    }
}
