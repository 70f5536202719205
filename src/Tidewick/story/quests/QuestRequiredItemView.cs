/*
 * Fills the card's picture and label from either a Quest or a Reward. For a quest, Progress picks
 * the text and whether the requirement is met, which sets the label's colour; a reward shows just
 * its quantity.
 */
using static Tidewick.Types.QuestCondition;

namespace Tidewick;

/// <summary>A small card in a quest row: a requirement with its progress, or a reward with its quantity.</summary>
public class QuestRequiredItemView : Component
{
    public Image image;
    public Label quantity;

    public void Build(Quest quest)
    {
        // A fish listed as a plain item is retyped on the quest itself, not on a copy, so that
        // Progress counts it among the fish. Whoever reads this quest later sees FISH too.
        if (quest.type == Types.ItemType.ITEM && Fishs.GetFishOtimized(quest.itemName) is not null)
            quest.type = Types.ItemType.FISH;

        image.Sprite = ItemGetManager.instance.GetItemSprite(quest.type, quest.itemName);
        // The pattern fails on null, so a requirement without progress leaves the label's text and
        // colour untouched.
        if (Progress(quest) is var (text, met))
        {
            quantity.Text = text;
            quantity.Color = met ? Color.Green : Color.Red;
        }
    }

    public void Build(Reward reward)
    {
        image.Sprite = ItemGetManager.instance.GetItemSprite(reward.type, reward.itemName);
        quantity.Text = reward.quantity.ToString();
    }

    /// <summary>
    /// Order matters: size and star tests must precede the plain FISH arm, which would otherwise
    /// take them as counts.
    /// </summary>
    static (string Text, bool Met)? Progress(Quest quest) => quest.type switch
    {
        Types.ItemType.FISH when quest.IsSizeTest =>
            ($"{SizeSign(quest.condition)} {quest.fValue}m", quest.FirstFishThatFits() is not null),
        Types.ItemType.FISH when quest.IsStarTest => (quest.value + "★", quest.FirstFishThatFits() is not null),
        Types.ItemType.FISH => Counted(Belongings.FishCount(quest.itemName), quest.value),
        Types.ItemType.ITEM or Types.ItemType.FURNITURE => Counted(Belongings.ItemCount(quest.itemName), quest.value),
        Types.ItemType.ROD when quest.condition == ITEM_EQUIPPED =>
            (Localisation.Translate("equip"), Belongings.Wields(quest.itemName)),
        Types.ItemType.SHIP when quest.condition == ITEM_EQUIPPED =>
            (Localisation.Translate("equip"), Belongings.SailsBoatShownAs(quest.itemName)),
        _ => null,
    };

    /// <summary>
    /// An unknown count shows as 0 but is never met, because comparing null gives false: null of 3
    /// reads "0/3" in red.
    /// </summary>
    static (string, bool) Counted(int? owned, int needed) => ($"{owned ?? 0}/{needed}", owned >= needed);

    static string SizeSign(Types.QuestCondition condition) => condition switch
    {
        SIZE_BIGGER_EQUAL_THAN => ">=",
        SIZE_SMALLER_THAN => "<",
        _ => "==",
    };
}
