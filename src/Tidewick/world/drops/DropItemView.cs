/*
 * Shows a dropped item's icon and remembers what it will give. DropSpawnManager calls Build right
 * after copying it, and DropItemReference calls AddItem when its flight ends, so Build must
 * already have set the item and the drop.
 */
namespace Tidewick;

/// <summary>The icon of a dropped item; it delivers the item when the pick-up reaches the avatar.</summary>
public sealed class DropItemView : Component
{
    public Image itemSprite;
    public UIToWorldPosition worldReference;
    public Animator animator;

    ItemValues itemReference;
    Drop dropReference;
    /// <summary>
    /// Kept between calls because ComposedPicture.Show takes it by reference and may change it.
    /// </summary>
    bool instantiatedParts;

    public ItemValues GetItem() => itemReference;

    public void Build(string itemName, Drop drop)
    {
        itemReference = Items.instance.GetItem(itemName)!;
        dropReference = drop;
        ComposedPicture.Show(itemReference, itemSprite, ref instantiatedParts);
    }

    public void AddItem()
    {
        SoundManager.PlayAudio("pop", null, true);
        itemReference.addGlobal(1, true, true);
        if (dropReference.worldChange.Valid())
            WorldChange.instance.SetWorldChange(dropReference.worldChange.tag, dropReference.worldChange.state, true);

        // A relic also goes to the reward display, under its showName and with its own sprite,
        // after addGlobal has been called for it.
        if (itemReference.type == ItemType.RELIC)
        {
            RewardManager.instance.Show(new Reward
            {
                isFakeItem = true,
                quantity = 1,
                itemName = itemReference.showName,
                forceSprite = itemReference.Sprite,
            });
        }
    }

    protected override void OnCreate() => animator.Play("Play", Dice.Value);
}
