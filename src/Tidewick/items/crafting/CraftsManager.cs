namespace Tidewick;

/// <summary>Runs crafts in the background on real time and carries them across restarts.</summary>
public sealed class CraftsManager : SaveLoad
{
    const string SaveKey = "crafting";
    const float TutorialSpeed = 8;

    /// <summary>The running crafts, by the show name of their product.</summary>
    public OrderedDictionary<string, CraftingObject> crafts = [];

    public List<CraftRecipeBaseView> craftRecipeBaseViews = [];

    public static CraftsManager instance => Instance.Find<CraftsManager>(includeInactive: true);

    protected override void OnUpdate()
    {
        for (var i = 0; i < crafts.Count; i++)
        {
            var craft = crafts.GetAt(i).Value;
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

    static string Record(CraftingObject craft) =>
        $"{craft.craftingItemName},{craft.recipeName},{craft.quantityToCraft},{SaveText.Number(craft.currentCraftTime)}|";

    IEnumerator<Wait> LoadOnceTimeAwayIsKnown()
    {
        yield return Wait.Until(() => Global.instance.loaded);
        var secondsAway = MathF.Truncate(TimeAway.ClaimSeconds<CraftsManager>());
        var records = SecurePrefs.getString(SaveKey, "").Split('|');
        crafts.Clear();
        foreach (var fields in records.Select(record => record.Split(',')).Where(fields => records[0] != "" && fields[0] != ""))
        {
            crafts.Add(fields[0], new CraftingObject
            {
                craftingItemName = fields[0],
                recipeName = fields[1],
                quantityToCraft = SaveText.ParseInt(fields[2]),
                currentCraftTime = Global.FloatParseSecure(fields[3]) + secondsAway,
            });
        }
        loaded = true;
    }

    void LookForCard(CraftingObject craft)
    {
        if (craftRecipeBaseViews.Find(card => card.Exists() && card.CraftKey == craft.craftingItemName) is { } found)
            craft.AttachTo(found);
    }

    static void Advance(CraftingObject craft, Recipe recipe)
    {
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
        craft.currentCraftTime -= recipe.craftingTime;
        craft.quantityToCraft--;
        new Reward { type = Types.ItemType.ITEM, itemName = craft.craftingItemName, quantity = recipe.quantity }.Process(false);
        craft.recipeReference.OrNull()?.ShowBatchDone(craft);
        Player.instance.AddTotalCrafts();
    }
}
