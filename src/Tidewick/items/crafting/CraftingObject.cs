namespace Tidewick;

/// <summary>A running craft: the batches still to make of one item.</summary>
public sealed class CraftingObject
{
    public string craftingItemName = "";
    public string recipeName = "";
    public int quantityToCraft;
    public float currentCraftTime;
    public CraftRecipeBaseView? recipeReference;
    public Recipe? rawRecipeReference;

    /// <summary>Shows the craft on a card unless it has one. It keeps the card's recipe, so it outlives the card.</summary>
    public void AttachTo(CraftRecipeBaseView card)
    {
        if (recipeReference.Exists())
            return;
        recipeReference = card;
        rawRecipeReference = card.GetReference();
    }
}
