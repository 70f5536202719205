/*
 * Keeps the player's stock of one item: the count and, for furniture, one id per piece in uids.
 * Additions pass through Stock, which enforces CanAdd for each unit; the addGlobal overloads then
 * show the notice and refresh the quest markers. Removals and sales go through RemoveGlobal, which
 * keeps uids no longer than the count. Items.load calls Stock directly, so loading shows no
 * notices.
 */
namespace Tidewick;

public partial class ItemValues
{
    /// <summary>How many pieces the editors may place.</summary>
    public int count => uids.Count;

    public bool CanAdd()
    {
        // A relic has room for one unit at 0 and for none at 1, whatever the level limits say.
        if (type == ItemType.RELIC && globalCount is 0 or 1)
            return globalCount == 0;
        // An empty list means no limit. If there are limits but none covers the player's level,
        // levelLimit is 0 and nothing can be added.
        return levelLimits.Count == 0 || globalCount < levelLimit;
    }

    /// <summary>Adds one unit. Answers the new piece's id for furniture and the empty text otherwise.</summary>
    public string addGlobal(bool canSetDirt = true, bool showNoticeList = true)
    {
        if (Stock(1) == 0)
            return "";
        Announce(showNoticeList);
        // Stock has just appended the new piece's id, so it is the last one.
        return type == ItemType.FURNITURE ? uids[^1] : "";
    }

    public void addGlobal(int n, bool showNoticeList = true, bool canSetDirt = true)
    {
        Stock(n);
        Announce(showNoticeList);
    }

    /// <summary>Takes the last furniture piece out of the stock and answers its id.</summary>
    public string remove()
    {
        if (uids.Count == 0)
            return "";
        var uid = uids[^1];
        // The id goes before RemoveGlobal runs. With 3 pieces this leaves 2 ids and a count of 2,
        // so nothing more is trimmed; in the other order RemoveGlobal would drop this id itself
        // and a second piece would be lost.
        uids.RemoveAt(uids.Count - 1);
        RemoveGlobal(1);
        return uid;
    }

    public void RemoveGlobal(int quantity)
    {
        if (type == ItemType.RELIC)
            return;
        globalCount = Math.Max(0, globalCount - quantity);
        // Drops the newest ids beyond the count: with 5 pieces less 2, the ids at positions 3 and
        // 4 go. Other types hold no ids and skip this.
        if (uids.Count > globalCount)
            uids.RemoveRange(globalCount, uids.Count - globalCount);
        RefreshQuestMarkers();
    }

    public void ResetItem()
    {
        globalCount = 0;
        // Sets the flag directly and not through Equip, so the world flags for taking off are left
        // alone.
        onEquipAttrs.equipped = false;
        uids.Clear();
    }

    public void Sell(int valueQuantity = 0, bool showEffect = true, SceneObject? moneyViewReference = null)
    {
        // Zero means one unit, and the amount is capped by the stock: asked for 5 with 3 held, it
        // sells and pays for 3. A negative amount ends at the next test.
        var sold = Math.Min(valueQuantity == 0 ? 1 : valueQuantity, globalCount);
        if (type == ItemType.RELIC || sold <= 0)
            return;
        RemoveGlobal(sold);
        if (moneyType == Types.MoneyType.GEM)
            Player.instance.AddCoin(sold * SellPrice, showEffect, moneyViewReference);
        else if (moneyType == Types.MoneyType.MONEY)
            Player.instance.AddMoney(sold * SellPrice, showEffect, moneyViewReference);
    }

    /// <summary>Quietly adds as many of the units as there is room for, and answers how many that was.</summary>
    internal int Stock(int units)
    {
        var added = 0;
        for (; added < units && CanAdd(); added++)
        {
            globalCount++;
            // Any unit added makes the whole stock permanent, so a caller that lends must set
            // temporary afterwards.
            temporary = false;
            if (type == ItemType.FURNITURE)
                uids.Add(Game.instance.getUID());
        }
        if (added > 0 && type == ItemType.RELIC)
            ItemAchievements.ReportRelics(relicMap);
        // Depends on the units asked for, so it also runs when there was no room.
        if (units > 0)
            ItemAchievements.ReportLicence(uniqueName);
        return added;
    }

    internal static void RefreshQuestMarkers()
    {
        if (QuestLogManager.instance.Exists())
            QuestLogManager.instance.UpdateNpcsQuestIcon(0);
    }

    void Announce(bool showNotice)
    {
        if (showNotice)
            NoticeListManager.Show(this, globalCount);
        RefreshQuestMarkers();
    }
}
