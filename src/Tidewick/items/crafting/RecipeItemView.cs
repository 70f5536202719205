/*
 * Shows a recipe in one of three states: locked below the required level, on offer with its price,
 * or owned with neither lock nor price. Build works out the state from the player's level and the
 * recipe, and UpdateCard runs it again after a change. Buy marks the recipe as owned and removes
 * the card.
 */
namespace Tidewick;

/// <summary>The shop card of a recipe.</summary>
public sealed class RecipeItemView : Component
{
    public Label recipeName;
    public Image recipeImg;
    public CardFrame frame;
    public MoneyView moneyView;
    public SceneObject lockedView;
    public Label lockedViewText;
    public Recipe? reference;
    public ItemValues? itemReference;
    public Fish? fishReference;
    public bool instantiatedParts;

    public void Build(Recipe r)
    {
        reference = reference.OrNull() ?? r;
        itemReference = Items.instance.GetItem(r.itemName);
        fishReference = itemReference.Exists() ? null : Fishs.GetFish(r.itemName);
        recipeName.Text = Localisation.Translate(r.recipeName);
        frame.ShowLevel(r.levelToBuy);

        // A level 5 player finds a level 5 recipe open and a level 6 recipe locked.
        var locked = LevelManager.instance.level < r.levelToBuy;
        DrawPicture(r, locked);
        lockedView.SetActive(locked);
        // The lock takes precedence over ownership, so a price appears only on a recipe that is
        // both unlocked and not yet owned.
        moneyView.Owner.SetActive(!locked && !r.hasRecipe);
        if (locked)
            lockedViewText.Text = LevelLockText.For(r.levelToBuy);
        else if (!r.hasRecipe)
            moneyView.Build(r.price, r.moneyType, Types.ItemType.RECIPE, 1, r.uniqueName);
    }

    public void UpdateCard() => Build(reference!);

    public void Buy()
    {
        reference!.SetOwned(true);
        Owner.Destroy();
    }

    public void RecipeLevel() => MsgInfoManager.instance.Show("cant_buy_recipe_level", Types.MsgInfoPos.BOTTON);

    void DrawPicture(Recipe r, bool locked)
    {
        if (!r.useExampleAsImage)
        {
            // Falls back from the item to the fish, and to no sprite when the name matches
            // neither.
            recipeImg.Sprite = itemReference.Exists() ? itemReference.Sprite : fishReference?.Sprite;
        }
        else if (!instantiatedParts)
        {
            // Set once, so UpdateCard does not compose the parts a second time.
            instantiatedParts = true;
            var picture = ComposedPicture.Replace(recipeImg, r.exampleRenderers);
            if (locked)
                picture.MoveToFirst();
        }
    }
}
