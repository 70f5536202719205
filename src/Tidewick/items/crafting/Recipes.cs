namespace Tidewick;

/// <summary>The recipe book: finds recipes by name and saves which ones the player owns.</summary>
public sealed class Recipes : SaveLoad
{
    const string SaveKey = "recipes_data";

    public List<Recipe> recipes = [];
    public RequireItemView requireItemBase;

    /// <summary>Ownership changed since the last save.</summary>
    public bool dirt = true;

    readonly Dictionary<string, Recipe> byUniqueName = [];

    public static Recipes instance => Instance.Find<Recipes>(includeInactive: false);

    protected override void OnCreate()
    {
        Instance.Set(this);
        foreach (var recipe in recipes)
            byUniqueName.Add(recipe.uniqueName, recipe);
    }

    /// <summary>For a name that may well be unknown, which <see cref="GetRecipe"/> treats as a fatal error.</summary>
    public Recipe? FindRecipe(string recipeName) => byUniqueName.GetValueOrDefault(recipeName)
        ?? recipes.Find(recipe => recipe.Owner.Name == recipeName || recipe.recipeName == recipeName);

    public Recipe? GetRecipe(string recipeName)
    {
        var found = FindRecipe(recipeName);
        if (!found.Exists())
            DumpManager.Report("ERROR: Can't find a recipe with name: " + recipeName);
        return found;
    }

    public override void save() => GuardSave(() =>
    {
        if (!dirt)
            return;
        dirt = false;
        var text = SaveText.Kept(SaveKey);
        var record = new SaveText.RecordWriter(text);
        foreach (var recipe in recipes)
        {
            record.Add(recipe.uniqueName);
            record.Add(recipe.hasRecipe);
            record.End();
        }
        SecurePrefs.set(SaveKey, text);
    });

    public override void load() => GuardLoad(() =>
    {
        // Also covers a starting recipe that is newer than the save.
        foreach (var recipe in recipes)
            recipe.hasRecipe |= recipe.startWith;
        if (SecurePrefs.hasKey(SaveKey))
            LoadRecords(SecurePrefs.getString(SaveKey, ""));
        else
            LoadOlderKeys();
    });

    void LoadRecords(string text)
    {
        var stored = SavedRecords.Read(SaveKey, text, record => (Recipe: record.Named(0, byUniqueName, "recipe"), Has: record.Flag(1)));
        foreach (var (recipe, has) in stored)
            recipe.hasRecipe = has || recipe.startWith;
    }

    void LoadOlderKeys()
    {
        foreach (var recipe in recipes)
            recipe.hasRecipe = recipe.startWith || SecurePrefs.getInt($"recipe_{recipe.uniqueName}_has", 0) == 1;
    }
}
