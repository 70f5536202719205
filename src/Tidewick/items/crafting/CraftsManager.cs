/*
 * Advances queued crafts by real time and hands out a reward for each finished batch. Crafting
 * cards add entries to the dictionary; OnUpdate finds a card for a craft that has none, adds the
 * time, completes at most one batch per craft in a frame and removes a craft with no batches left.
 * save writes the crafts as text, and load restores them once Global reports that it has loaded,
 * crediting the time spent away.
 */
namespace Tidewick;

/// <summary>Runs crafts in the background on real time and carries them across restarts.</summary>
public sealed class CraftsManager : SaveLoad
{
    const string SaveKey = "crafting";
    /// <summary>
    /// Multiplies the frame time, so a batch of 40 seconds takes 5 in the tutorial.
    /// </summary>
    const float TutorialSpeed = 8;

    /// <summary>The running crafts, by the show name of their product.</summary>
    public OrderedDictionary<string, CraftingObject> crafts = [];

    /// <summary>
    /// Filled as crafting cards are made. It can still hold destroyed cards, which is why
    /// LookForCard checks that a card exists.
    /// </summary>
    public List<CraftRecipeBaseView> craftRecipeBaseViews = [];

    public static CraftsManager instance => Instance.Find<CraftsManager>(includeInactive: true);

    protected override void OnUpdate()
    {
        for (var i = 0; i < crafts.Count; i++)
        {
            var craft = crafts.GetAt(i).Value;
            // Read before LookForCard runs. A restored craft gets its recipe from its card, so it
            // first advances in the frame after one is found.
            var recipe = craft.rawRecipeReference;

            // A refilled list makes its cards before the old ones are gone, so a running craft must find its new card too.
            if (!craft.recipeReference.Exists())
                LookForCard(craft);
            if (recipe.Exists())
                Advance(craft, recipe);

            if (craft.quantityToCraft <= 0)
            {
                craft.recipeReference.OrNull()?.ShowIdle();
                crafts.RemoveAt(i);
                // Removal shifts the later entries down, so the pass ends here and goes on with
                // them in the next frame.
                return;
            }
        }
    }

    public override void save() => GuardSave(() => SecurePrefs.set(SaveKey, string.Concat(crafts.Values.Select(Record))));

    public override void load()
    {
        if (SecurePrefs.instance.Exists())
            StartRoutine(LoadOnceTimeAwayIsKnown());
    }

    /// <summary>
    /// Three batches of x by recipe y are written as x,y,3 followed by the elapsed seconds and a
    /// closing bar. Read takes the fields in the same order.
    /// </summary>
    static string Record(CraftingObject craft) =>
        $"{craft.craftingItemName},{craft.recipeName},{craft.quantityToCraft},{SaveText.Number(craft.currentCraftTime)}|";

    IEnumerator<Wait> LoadOnceTimeAwayIsKnown()
    {
        yield return Wait.Until(() => Global.instance.loaded);
        var secondsAway = MathF.Truncate(TimeAway.ClaimSeconds<CraftsManager>());
        var text = SecurePrefs.getString(SaveKey, "");
        crafts.Clear();
        // A record that starts with a comma has no item name and is skipped, and a text that
        // starts with a bar is taken to hold no crafts.
        var records = text.StartsWith('|') ? [] : SaveText.Records(text).Where(record => !record.StartsWith(','));
        foreach (var craft in SavedRecords.Read(SaveKey, records, Read, separator: ','))
        {
            // A second craft of the same item cannot come from this game; the first one stands.
            if (!crafts.TryAdd(craft.craftingItemName, craft))
                Log.Warning($"Left out of \"{SaveKey}\": a second craft of {craft.craftingItemName}.");
            // Every craft gets the full time away, as crafts run side by side. With 60 seconds per
            // batch, 3 batches and 150 seconds credited, two successive advances complete two
            // batches and leave about 30 seconds on the third.
            craft.currentCraftTime += secondsAway;
        }
        loaded = true;
    }

    static CraftingObject Read(SavedRecord record)
    {
        // The results of these lookups are dropped: the craft stores the names, and its recipe
        // comes from a card later.
        record.Named(0, Items.instance.GetItem, "item");
        record.Named(1, Recipes.instance.FindRecipe, "recipe");
        return new CraftingObject
        {
            craftingItemName = record.Field(0),
            recipeName = record.Field(1),
            quantityToCraft = record.Amount(2),
            currentCraftTime = record.Float(3),
        };
    }

    void LookForCard(CraftingObject craft)
    {
        if (craftRecipeBaseViews.Find(card => card.Exists() && card.CraftKey == craft.craftingItemName) is { } found)
            craft.AttachTo(found);
    }

    static void Advance(CraftingObject craft, Recipe recipe)
    {
        // Instant crafting adds a whole batch's time, which completes one batch per frame.
        craft.currentCraftTime += Global.instance.instantCraft
            ? recipe.craftingTime
            : Clock.UnscaledDelta * (CinematicSystem.instance.IsTutorial() ? TutorialSpeed : 1);
        if (craft.recipeReference.Exists() && craft.recipeReference.Owner.ActiveInHierarchy)
            craft.recipeReference.ShowProgress(craft);
        if (craft.currentCraftTime >= recipe.craftingTime)
            CompleteBatch(craft, recipe);
    }

    static void CompleteBatch(CraftingObject craft, Recipe recipe)
    {
        // Subtracting instead of resetting carries the surplus over: 65 seconds on a batch of 60
        // leaves 5 for the next.
        craft.currentCraftTime -= recipe.craftingTime;
        craft.quantityToCraft--;
        // The reward comes before ShowBatchDone, because that call redraws the material counts of
        // the sibling cards, which may need this product.
        new Reward { type = Types.ItemType.ITEM, itemName = craft.craftingItemName, quantity = recipe.quantity }.Process(false);
        craft.recipeReference.OrNull()?.ShowBatchDone(craft);
        Player.instance.AddTotalCrafts();
        SecurePrefs.SaveSoon();
    }
}
