namespace Tidewick;

/// <summary>Grants a reward with its popup.</summary>
public class C_GiveItem
{
    public Reward item = new();
}

/// <summary>Takes something from the player.</summary>
public class C_RemoveItem
{
    public string itemName = "";
    public Types.ItemType type;
    public int quantity;
}

/// <summary>Shows the reward popup without granting anything.</summary>
public class C_GiveFakeItem
{
    public Sprite? itemSprite;
    public string itemName = "";
    public int quantity;

    public void Process() =>
        RewardManager.instance.Show(new Reward { itemName = itemName, forceSprite = itemSprite, quantity = quantity });
}

/// <summary>Changes the avatar's energy, money, gems or experience.</summary>
public class C_PlayerValues
{
    public Types.ScreenEffectType valueType;
    public Types.PlayerValuesType setType;
    public float value;
}

/// <summary>Completes a quest by name, adds one, or both.</summary>
public class C_SetQuest
{
    public string questName = "";
    public QuestLog addQuest = new();
}

/// <summary>Freezes or thaws the fishing battle.</summary>
public class C_ChangeBattleState
{
    public bool state;
}

/// <summary>Lets the player fish during a sequence.</summary>
public class C_SetFishingLockState
{
    public bool state;
}

/// <summary>Lets the player board and leave the boat during a sequence.</summary>
public class C_SetShipAcess
{
    public bool state;
}

/// <summary>Puts the avatar aboard or ashore.</summary>
public class C_AutomaticEnterShip
{
    public bool enter;

    /// <summary>Without one, the player's own boat, which is made only after the sequences.</summary>
    public Ship? ship;
}
