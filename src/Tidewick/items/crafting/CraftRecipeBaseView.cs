/*
 * Fills a crafting card from a recipe and turns a press of its button into a queued batch. Build
 * has to run first, since it sets the recipe, the product and the material rows that the other
 * methods read. Craft either consumes the materials and raises the batch count of the craft that
 * CraftsManager holds under the product's show name, or offers the missing materials for gems.
 * CraftsManager then advances that craft and calls back to the card to show its progress.
 */
namespace Tidewick;

/// <summary>The crafting card of an owned recipe: its product, its materials and the craft button.</summary>
public sealed partial class CraftRecipeBaseView : Component
{
    const int EnergyRow = 0;
    const int FoodOnlyRow = 1;

    public Label itemNameText;
    public Label? itemDescription;
    public Image itemImage;
    public SceneObject? partsImage;
    public List<RecipeInfoArea> recipeInfoArea = [];
    public SceneObject requireArea;
    public Button craftButton;
    public SceneObject normalView;
    public SceneObject lockedView;
    public Recipe? reference;
    public ItemValues? itemReference;
    public Fish? fishReference;
    public List<RequireItemView> allRequires = [];
    public bool instantiatedParts;

    public void Build(Recipe r)
    {
        // The card keeps the first recipe it was built with for as long as that exists, and
        // UpdateCard passes the same one again.
        reference = reference.OrNull() ?? r;
        itemReference = Items.instance.GetItem(r.itemName);
        // A product that is no item is looked up as a fish. CraftKey is then null, so such a card
        // cannot queue a craft.
        fishReference = itemReference.Exists() ? null : Fishs.GetFish(r.itemName);
        lockedView.SetActive(false);
        normalView.SetActive(true);
        itemNameText.Text = Localisation.Translate(ItemGetManager.instance.GetItemShowName(r.itemType, r.itemName));
        if (itemDescription.Exists())
            itemDescription.Text = Localisation.Translate(r.description);
        DrawPicture(r);
        DrawInformationRows();
        // The old rows go before new ones are made; otherwise each UpdateCard would add another
        // set under requireArea.
        allRequires.ForEach(row => row.Owner.Destroy());
        allRequires = Recipes.instance.requireItemBase.CopyFor(r.requireItems, requireArea);
        if (r.siblingIndex != Recipe.ListOrder)
            Owner.SiblingIndex = r.siblingIndex;
        UpdateCraftButton();
        // A craft of this product may already be running, begun on an earlier card or restored
        // from the save, so the new card takes it up.
        if (RunningCraft is { } craft)
            ShowRunning(craft);
        else
            ShowIdle();
    }

    public void UpdateCard() => Build(reference!);

    public void UpdateCraftButton() => craftButton.Owner.SetActive(!lockedView.ActiveSelf);

    /// <summary>
    /// True for a recipe without requirements, because TrueForAll holds on an empty list.
    /// </summary>
    public bool CanCraft() => allRequires.TrueForAll(row => row.Completed());

    public void UpdateRequires() => allRequires.ForEach(row => row.UpdateRequires());

    /// <summary>Queues one batch. <paramref name="payForCraft"/> says that gems stand in for the missing materials.</summary>
    public void Craft(bool payForCraft)
    {
        // Only catalogue items can be delivered, so nothing is taken for any other product.
        if (CraftKey is not { } key)
            return;
        // Paying skips the check for materials, and Consume then takes only as many units as the
        // player has.
        if (payForCraft || CanCraft())
            QueueBatch(key);
        else
            new ItemValuesForCraftPrice { craftRecipeBaseViewReference = this }.Offer(reference!.requireItems);
        if (CinematicSystem.instance.IsTutorial())
            craftButton.Interactable = false;
    }

    public Recipe? GetReference() => reference;

    public ItemValues? GetItemReference() => itemReference;

    void QueueBatch(string key)
    {
        allRequires.ForEach(row => row.Consume());
        // Other cards may ask for the same materials, so their counts are redrawn once the stock
        // has dropped.
        UpdateSiblingRequires();
        // TryAdd creates a craft only when none runs for this product. A second press during the
        // first batch gets false, raises the quantity from 1 to 2 and leaves the elapsed time
        // alone.
        var fresh = CraftsManager.instance.crafts.TryAdd(key,
            new CraftingObject { craftingItemName = key, recipeName = reference!.recipeName });
        var craft = CraftsManager.instance.crafts[key];
        craft.quantityToCraft++;
        SoundManager.PlayAudio("craft");
        ShowRunning(craft, fresh);
        SecurePrefs.SaveSoon();
    }

    void UpdateSiblingRequires() => Owner.Parent!.GetAllInChildren<CraftRecipeBaseView>().ForEach(card => card.UpdateRequires());

    void DrawPicture(Recipe r)
    {
        if (!r.useExampleAsImage)
        {
            itemImage.Sprite = ItemGetManager.instance.GetItemSprite(r.itemType, r.itemName);
        }
        else if (!instantiatedParts)
        {
            // The picture is composed once per card; the flag keeps a later Build from replacing
            // it again.
            instantiatedParts = true;
            partsImage = ComposedPicture.Replace(itemImage, r.exampleRenderers);
            animator = partsImage.Get<Animator>();
        }
    }

    void DrawInformationRows()
    {
        // The pattern also fails on a null item, so a fish product takes this branch too.
        if (itemReference is not { type: ItemType.CONSUMABLE, onUseAttrs: var use })
        {
            recipeInfoArea[FoodOnlyRow].areaObj.SetActive(false);
            return;
        }
        recipeInfoArea[EnergyRow].areaObj.SetActive(true);
        if (use.canUse)
            recipeInfoArea[EnergyRow].valueText.Text = $"{use.onUseAddEnergy}";
    }
}

/// <summary>One information row of a crafting card.</summary>
public sealed class RecipeInfoArea
{
    // Wired by the crafting card's builder once the row's widgets exist.
    public SceneObject areaObj = null!;
    public Label valueText = null!;
}
