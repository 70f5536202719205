namespace Tidewick;

/// <summary>The axe or the pickaxe, with its ladder of levels.</summary>
public sealed class Tool : Component
{
    public string showName = "";
    public Types.ToolType type;
    public List<ToolLevel> toolLevel = [];
    public bool startWith;
    public int level;
    public int has;

    public ToolLevel CurrentLevel => toolLevel[level];

    /// <summary>The level that an upgrade leads to; the current one at the top of the ladder.</summary>
    public ToolLevel NextLevel => IsMaxLevel() ? toolLevel[^1] : toolLevel[level + 1];

    public bool IsMaxLevel() => level >= toolLevel.Count - 1;

    public void Upgrade()
    {
        if (!IsMaxLevel())
            level++;
    }

    public void SetLevel(int l) => level = l;
}

/// <summary>One level of a tool. The price is that of the upgrade to the next level.</summary>
public sealed class ToolLevel
{
    public int damage;
    public string spritePath = "";
    public Color color = Color.White;
    public Types.MoneyType moneyType = Types.MoneyType.MONEY;
    public int price;

    public Sprite? Sprite => Assets.Sprite(spritePath);
}
