namespace Tidewick;

/// <summary>What the containers of one colour may hold.</summary>
public sealed class ContainerReward
{
    public Types.ContainderType type;
    public ContainerItem[] items = [];

    public void Process()
    {
        foreach (var item in items.Where(item => Dice.Value < item.chance))
            item.Process();
    }
}

/// <summary>One entry of a container's table. The maximum quantity is excluded, and a chance of 1 is as good as certain.</summary>
public sealed class ContainerItem
{
    public string itemName = "";
    public Types.ItemType type;
    public int minQuantity;
    public int maxQuantity;
    public int chance;

    public void Process() => RewardManager.instance.Show(this);
}
