/*
 * Keeps the rod catalogue and resolves rods by id, by name or by strength. OnCreate indexes the
 * list by unique name and by id; both dictionaries hold list positions, so the list must be filled
 * before it runs and keep its order afterwards. Every selection ends in SelectRod(int), which sets
 * actual and refreshes the weather label. EquipStrongestRod gets there through Rod.Equip.
 */
namespace Tidewick;

/// <summary>Every rod, which of them the player owns, and the one in hand.</summary>
public sealed partial class Rods : SaveLoad
{
    public List<Rod> rods = [];
    public Dictionary<string, int> rodsDic = [];
    public Dictionary<int, int> rodsDicInt = [];

    /// <summary>The id of the rod in hand.</summary>
    public int actual;

    public List<RodBaseView> rodsBaseView = [];

    public static Rods instance => Instance.Find<Rods>(includeInactive: false);

    protected override void OnCreate()
    {
        Instance.Set(this);
        // ToDictionary throws on a repeated key, so unique names and ids must each be distinct.
        rodsDic = rods.Index().ToDictionary(entry => entry.Item.uniqueName, entry => entry.Index);
        rodsDicInt = rods.Index().ToDictionary(entry => entry.Item.id, entry => entry.Index);
    }

    public static Rod GetRod() => GetRod(instance.actual);

    public static Rod GetRod(int id) => instance.rods[instance.rodsDicInt[id]];

    public static Rod? GetRod(string name)
    {
        var rod = Named(name);
        if (!rod.Exists())
            Log.Error($"Object ROD with name '{name}' not found");
        return rod;
    }

    public static bool HasItemWithName(string name) => Named(name).Exists();

    public static void SelectRod(int id)
    {
        // The lookup comes first, so an unknown id throws before actual changes.
        instance.actual = GetRod(id).id;
        RefreshWeatherLabel();
    }

    public static void SelectRod(string name)
    {
        if (GetRod(name) is { } rod)
            SelectRod(rod.id);
    }

    public static void EquipStrongestRod()
    {
        if (Strongest(instance.rods) is { } rod)
            rod.Equip();
    }

    public static (int x, int y) GetDamage(Rod r, bool getOriginalValue = false) =>
        (r.GetMin(getOriginalValue), r.GetMax(getOriginalValue));

    public void UpdateRodBaseViews()
    {
        // Iterates over a copy, so a card may change rodsBaseView during its update.
        foreach (var card in rodsBaseView.Where(card => card.Exists()).ToList())
            card.UpdateCard();
    }

    static Rod? Named(string name) => instance.rods.Find(rod =>
        string.Equals(rod.name, name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(rod.showName, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Gives null when no candidate is available; on equal levelToBuy the earliest in the list
    /// wins.
    /// </summary>
    static Rod? Strongest(IEnumerable<Rod> candidates) => candidates.Where(rod => rod.available).MaxBy(rod => rod.levelToBuy);

    static void RefreshWeatherLabel()
    {
        if (WeatherManager.instance.Exists())
            WeatherManager.instance.UpdateDebuffText();
    }
}
