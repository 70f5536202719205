/*
 * Draws a tool's current level with the price of the next upgrade. Build remembers the tool, so
 * UpdateCard can redraw the card without being given one, as Upgrade does after raising the level.
 */
namespace Tidewick;

/// <summary>The upgrade card of a tool.</summary>
public sealed class ToolBaseView : Component
{
    public Label itemNameText;
    public Image itemSprite;
    public Label itemLevelText;
    public MoneyView moneyView;
    public SceneObject upgradeText;
    public SceneObject levelMaxText;
    public Tool? reference;

    public void Build(Tool tool)
    {
        // The first tool given is kept for as long as it exists.
        reference = reference.OrNull() ?? tool;
        itemNameText.Text = Localisation.Translate(tool.showName);
        itemSprite.Sprite = tool.CurrentLevel.Sprite;
        itemLevelText.Text = $"{Localisation.Translate("level")} {tool.level}";
        moneyView.Build(tool.CurrentLevel.price, tool.CurrentLevel.moneyType, Types.ItemType.TOOL);

        // A level priced in gems is only ever won as a reward.
        var canUpgrade = !tool.IsMaxLevel() && tool.NextLevel.moneyType != Types.MoneyType.GEM;
        // Below the top but with a next level priced in gems, the button and both texts are
        // hidden; at the top only levelMaxText shows.
        moneyView.Owner.SetActive(canUpgrade);
        upgradeText.SetActive(canUpgrade);
        levelMaxText.SetActive(tool.IsMaxLevel());
    }

    public void UpdateCard()
    {
        if (reference.Exists())
            Build(reference);
    }

    public void Upgrade()
    {
        reference!.Upgrade();
        UpdateCard();
    }
}
