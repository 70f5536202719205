/*
 * Draws one reward onto the popup when RewardManager opens it.
 */
namespace Tidewick;

/// <summary>The name, picture and quantity on the reward popup.</summary>
public sealed class RewardView : Component
{
    public Label itemName;
    public Image itemImage;
    public Label itemQuantity;
    public Reward? reference;

    public void Build(Reward reward)
    {
        reference = reward;
        var showName = reward.GetItemShowName();
        // Without a show name the itemName is translated, which is where PopupOnly puts its term.
        itemName.Text = Localisation.Translate(showName == "" ? reward.itemName : showName);
        itemImage.Sprite = reward.GetItemSprite();
        // Hides the whole parent, not just the number.
        itemQuantity.Owner.Parent!.SetActive(reward.quantity != 0);
        itemQuantity.Text = $"{reward.quantity}";
    }
}
