/*
 * OpenChest brings the master key up to date, asks CanOpen, then either opens the chest or tells
 * the player which key is missing. The opened mark in SecurePrefs outlives the scene, and OnStart
 * uses it to remove the chest next time.
 */
namespace Tidewick;

/// <summary>A treasure chest that opens once for good, with a key of its rank or with the master key.</summary>
public sealed class Chest : Component
{
    public string uniqueID = "";
    public Types.ChestType type;
    public Reward[] rewards = [];
    public Animator animator;

    sealed record Lock(string KeyItem, string MissingTerm, string Achievement);

    /// <summary>
    /// Chests that share a uniqueID share this mark, so opening one would remove the others as
    /// well.
    /// </summary>
    string SaveKey => "chest_" + uniqueID;

    /// <summary>
    /// Null for a type without a lock; such a chest spends no key and shows no message.
    /// </summary>
    Lock? ChestLock => type switch
    {
        Types.ChestType.SILVER => new("SilverKey", "need_silver_key", "silver_key"),
        Types.ChestType.GOLD => new("GoldenKey", "need_golden_key", "golden_key"),
        Types.ChestType.PLATINUM => new("PlatinumKey", "need_platinum_key", "platinum_key"),
        _ => null,
    };

    /// <summary>
    /// The master key and the NONE type are tested first, so the item lookup happens only for a
    /// locked chest.
    /// </summary>
    public bool CanOpen() => Global.instance.masterKey || type == Types.ChestType.NONE
        || (ChestLock is { } needed && Item(needed.KeyItem).globalCount > 0);

    public void OpenChest()
    {
        SyncMasterKey();
        if (CanOpen())
        {
            Open();
        }
        else if (ChestLock is { } needed)
        {
            MsgInfoManager.instance.Show(needed.MissingTerm, Types.MsgInfoPos.MIDDLE);
            Achievements.Report(needed.Achievement);
        }
    }

    protected override void OnStart()
    {
        if (SecurePrefs.instance.Exists() && SecurePrefs.getInt(SaveKey, 0) == 1)
            Owner.Destroy();
    }

    static ItemValues Item(string name) => Items.instance.GetItem(name)!;

    /// <summary>
    /// Either the item or the flag is enough to restore the other. This must run before CanOpen,
    /// which looks only at the flag.
    /// </summary>
    static void SyncMasterKey()
    {
        var masterKey = Item("master_key");
        if (masterKey.globalCount > 0)
            Global.instance.masterKey = true;
        else if (Global.instance.masterKey)
            masterKey.addGlobal(1, true, true);
    }

    void Open()
    {
        // A key is spent only when the master key did not open the chest.
        if (!Global.instance.masterKey && ChestLock is { } needed)
            Item(needed.KeyItem).RemoveGlobal(1);

        // Marked first: some rewards save the game at once, and that save must not hold the prize and a shut chest.
        Global.instance.totalOpenChests++;
        SecurePrefs.set(SaveKey, 1);
        foreach (var reward in rewards)
            reward.Process(true, false);

        animator.Enabled = true;
        animator.Play("Play");
        // The opened chest stays in view, but without colliders and obstacles it no longer blocks
        // the way.
        Owner.GetAllInChildren<Collider>().ForEach(collider => collider.DestroyNow());
        Owner.GetAllInChildren<NavObstacle>().ForEach(obstacle => obstacle.DestroyNow());
    }
}
